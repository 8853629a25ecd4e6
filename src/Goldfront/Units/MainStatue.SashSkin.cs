using Goldfront.Engine.Rendering;

namespace Goldfront.Units;

public partial class MainStatue
{
    /// <summary>One sash picture and the skin style word it belongs to.</summary>
    public sealed record SashSkin(string name, Renderer? sprite);
}
