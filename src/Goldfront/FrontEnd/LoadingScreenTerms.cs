using Goldfront.Content.Texts;

namespace Goldfront.FrontEnd;

/// <summary>The loading overlay's word; the term is its own English text.</summary>
public static class LoadingScreenTerms
{
    private static readonly Dictionary<string, string> Chinese = new(StringComparer.Ordinal)
    {
        ["Loading"] = "加载中",
    };

    public static TermTable Table { get; } = TermTable.OwnEnglish(Chinese);
}
