using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;

namespace Goldfront.Presentation.ControlPanels;

/// <summary>
/// A control panel button that the keyboard stands in for: its animator is in the "Pressed" state while the key is
/// held, and the button then shows pressed in.
/// </summary>
public sealed class KeyHeldButton : Component
{
    public const float PRESSED_SCALE = 0.88f;

    public Key key;

    private Animator? animator;

    /// <summary>An animator with the states "Normal" and "Pressed" for a button, switched by the flag "Pressed".</summary>
    public static Animator AddAnimator(GameObject button)
    {
        var animator = button.AddComponent<Animator>();
        animator.AddState("Normal");
        animator.AddState(Controls.PRESSED);
        animator.AddTransition("Normal", Controls.PRESSED).WhenBool(Controls.PRESSED, true);
        animator.AddTransition(Controls.PRESSED, "Normal").WhenBool(Controls.PRESSED, false);
        return animator;
    }

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        var input = Runtime.GetSystem<InputSystem>();
        animator?.SetBool(Controls.PRESSED, input != null && input.GetKey(key));
    }

    protected override void LateUpdate()
    {
        var scale = animator != null && animator.IsInState(Controls.PRESSED) ? PRESSED_SCALE : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
