using Goldfront.Content.Art.Fixtures;
using Goldfront.Content.Art.Sky;
using Goldfront.Engine.Resources;

namespace Goldfront.Content.Art;

/// <summary>The battlefield's other templates: the gold mine and the survival and dusk skies' moon and sun.</summary>
public static class ArtTemplates
{
    public static void Register(ResourceRegistry resources)
    {
        resources.Register(MineArt.NAME, MineArt.Build);
        resources.Register(SunArt.PATH, SunArt.Build);
        resources.Register(MoonArt.PATH, MoonArt.Build);
    }
}
