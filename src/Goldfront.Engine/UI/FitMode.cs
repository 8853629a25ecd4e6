namespace Goldfront.Engine.UI;

public enum FitMode
{
    /// <summary>The size is left as it is.</summary>
    Unconstrained,
    /// <summary>The size follows what the content needs (a layout group's children, a text's lines).</summary>
    PreferredSize,
}
