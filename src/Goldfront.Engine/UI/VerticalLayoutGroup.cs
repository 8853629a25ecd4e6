namespace Goldfront.Engine.UI;

/// <summary>Places its children in a column, from the top.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    private protected override int MainAxis => 1;
}
