using Goldfront.Content.Art.Sky;
using Goldfront.Engine.Resources;

namespace Goldfront.Content.Art;

/// <summary>The skies' own templates: the survival night's moon and the sun that sets at dusk and rises at dawn.</summary>
public static class ArtTemplates
{
    public static void Register(ResourceRegistry resources)
    {
        resources.Register(SunArt.PATH, SunArt.Build);
        resources.Register(MoonArt.PATH, MoonArt.Build);
    }
}
