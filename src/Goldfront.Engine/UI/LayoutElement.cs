using Goldfront.Engine.Core;

namespace Goldfront.Engine.UI;

/// <summary>What an object asks of the layout group it is in. A negative value means "not set". Changing a value
/// marks the canvas for layout.</summary>
public sealed class LayoutElement : Component
{
    private bool ignoreLayout;
    private float preferredWidth = -1f;
    private float preferredHeight = -1f;
    private float flexibleWidth = -1f;
    private float flexibleHeight = -1f;

    /// <summary>The group leaves this object where it is.</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => Change(ref ignoreLayout, value);
    }

    public float PreferredWidth
    {
        get => preferredWidth;
        set => Change(ref preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => preferredHeight;
        set => Change(ref preferredHeight, value);
    }

    /// <summary>The share of the spare room this object takes, against the other children's shares.</summary>
    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => Change(ref flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => Change(ref flexibleHeight, value);
    }

    protected override void OnEnable() => Canvas.MarkLayoutChanged(Transform);

    protected override void OnDisable() => Canvas.MarkLayoutChanged(Transform);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Canvas.MarkLayoutChanged(this);
    }
}
