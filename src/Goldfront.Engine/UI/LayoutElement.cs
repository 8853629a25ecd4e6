using Goldfront.Engine.Core;

namespace Goldfront.Engine.UI;

/// <summary>What an object asks of the layout group it is in. A negative value means "not set".</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The group leaves this object where it is.</summary>
    public bool IgnoreLayout { get; set; }

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>The share of the spare room this object takes, against the other children's shares.</summary>
    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;
}
