using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.UI;

/// <summary>
/// The base of controls the player presses: usable or not (itself and through its canvas groups), and a tint over its
/// graphic for each state: normal, highlighted under the pointer, pressed, and disabled.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? targetGraphic;
    private bool targetSet;

    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>False leaves the graphic's colour alone in every state.</summary>
    public bool TintGraphic { get; set; } = true;

    /// <summary>The graphic that shows the state; the first graphic on the object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (!targetSet && GameObject.IsAlive(this) && GetComponent<Graphic>() is { } own)
                TargetGraphic = own;
            return targetGraphic;
        }
        set
        {
            targetSet = true;
            if (targetGraphic?.TintSource == this)
                targetGraphic.TintSource = null;
            targetGraphic = value;
            if (value != null)
                value.TintSource = this;
        }
    }

    public bool IsPointerInside { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Usable now: interactable, enabled, active, and allowed by every canvas group above it.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>The tint for the current state. A control whose component is switched off looks as it normally does
    /// (and ignores the pointer); one that is not interactable shows its disabled tint.</summary>
    public Color CurrentTint
    {
        get
        {
            if (!TintGraphic)
                return Color.White;
            if (!IsActiveAndEnabled)
                return Colors.Normal;
            if (!IsInteractable())
                return Colors.Disabled;
            if (IsPressed)
                return Colors.Pressed;
            return IsPointerInside ? Colors.Highlighted : Colors.Normal;
        }
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
            IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    /// <summary>A graphic added after the control becomes its target unless one was chosen.</summary>
    internal void Adopt(Graphic graphic)
    {
        if (!targetSet)
            TargetGraphic = graphic;
    }

    protected override void Awake() => _ = TargetGraphic;

    protected override void OnDisable()
    {
        IsPointerInside = false;
        IsPressed = false;
    }
}
