namespace Goldfront.Engine.UI;

/// <summary>Places its children in a row, from the left.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    private protected override int MainAxis => 0;
}
