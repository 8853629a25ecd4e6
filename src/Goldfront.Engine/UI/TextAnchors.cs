namespace Goldfront.Engine.UI;

internal static class TextAnchors
{
    /// <summary>0 for the left column, 0.5 for the centre, 1 for the right.</summary>
    public static float Horizontal(TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    /// <summary>0 for the upper row, 0.5 for the middle, 1 for the lower, measured from the top.</summary>
    public static float FromTop(TextAnchor anchor) => (int)anchor / 3 * 0.5f;
}
