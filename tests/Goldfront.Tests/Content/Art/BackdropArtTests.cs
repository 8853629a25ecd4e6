/*
 * Builds the three layers of each backdrop and checks that they cover the view, overlap at the
 * horizon and fit the field's width. Build makes a bare runtime with a camera and loads the
 * layers, FieldWidth finds the width they are meant for, and ArtMeasure gives the box of what they
 * draw. Further tests run the night rain on and off and check the table of themes. Each case has
 * its own runtime, so nothing is shared between them.
 */
using Goldfront.Content.Art.Backdrops;
using Goldfront.Content.Art.Sky;
using Goldfront.Content.Levels;
using Goldfront.Engine.Core;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Rendering;
using Goldfront.Presentation.Visuals;

namespace Goldfront.Tests.Content.Art;

public sealed class BackdropArtTests
{
    /// <summary>The widest window the camera is expected to serve, 32:9, in world units at the battle's view height.</summary>
    private const float WIDEST_VIEW = 2f * 5f * 32f / 9f;

    /// <summary>
    /// Taken from the theme table, so a newly added name is tested without a change here.
    /// </summary>
    public static readonly TheoryData<string> Backdrops = new(BackdropThemes.Names);

    /// <summary>
    /// The size of 5 makes the view reach from -5 to 5 in height, which the checks below rely on.
    /// Templates must be registered before a layer can be loaded by its path, and the fixed seed
    /// keeps seeded random choices the same in each run.
    /// </summary>
    private static (Runtime Runtime, GameObject Background, GameObject Middleground, GameObject Foreground) Build(string backdrop)
    {
        var runtime = new Runtime(seed: 1);
        var camera = runtime.CreateObject("Main Camera").AddComponent(new Camera { OrthographicSize = 5f });
        runtime.GetSystem<RenderWorld>()!.MainCamera = camera;
        LevelBackdrops.Register(runtime.Resources);
        GameObject Layer(string layer) => runtime.Instantiate(runtime.Resources.Load(LevelBackdrops.Path(backdrop, layer))!);
        return (runtime, Layer(LevelBackdrops.BACKGROUND), Layer(LevelBackdrops.MIDDLEGROUND), Layer(LevelBackdrops.FOREGROUND));
    }

    /// <summary>
    /// The first campaign level that uses the backdrop decides the width; a name that no campaign
    /// level uses gets the survival width.
    /// </summary>
    private static float FieldWidth(string backdrop)
    {
        for (var n = 1; n <= CampaignLevels.COUNT; n++)
            if (BackdropThemes.LevelName(n) == backdrop)
                return LevelTheme.For(n).Width;
        return LevelBackdrops.SURVIVAL_WIDTH;
    }

    [Theory]
    [MemberData(nameof(Backdrops))]
    public void EveryBackdropHasThreeLayersThatFillTheViewWithoutGaps(string backdrop)
    {
        var (_, background, middleground, foreground) = Build(backdrop);
        var width = FieldWidth(backdrop);

        var sky = ArtMeasure.Drawn(background);
        // The widest view is 2 * 5 * 32 / 9, about 35.56, so the sky must reach at least 17.78 to
        // each side.
        Assert.True(sky.Min.X <= -WIDEST_VIEW / 2f && sky.Max.X >= WIDEST_VIEW / 2f, $"The sky spans x {sky.Min.X} to {sky.Max.X}.");
        Assert.True(sky.Min.Y <= -5f && sky.Max.Y >= 5f, $"The sky spans {sky.Min.Y} to {sky.Max.Y}.");
        Assert.Equal("Sky", background.GetComponentInChildren<Renderer>()!.Name);

        var hills = ArtMeasure.Drawn(middleground);
        Assert.Equal(LevelBackdrops.MiddlegroundWidth(width), hills.Size.X, 2);
        // Fields of up to 30 units are exempt from having a narrower middleground.
        Assert.True(hills.Size.X < width || width <= 30f, "The middleground must be narrower than the field to slide.");
        Assert.True(hills.Min.Y < GroundLayer.HORIZON - 0.5f, "The hills must reach under the ground's edge.");
        Assert.True(hills.Max.Y > GroundLayer.HORIZON + 0.5f, "The hills must rise above the ground's edge.");

        // Leaves out the tagged objects, so the ground must match the field's width exactly. The
        // last check measures with them and wants half a widest view more at each end: a field of
        // 40 needs about 75.56.
        var ground = ArtMeasure.Drawn(foreground, GroundLayer.NOT_IN_BOUNDS_TAG);
        Assert.Equal(width, ground.Size.X, 2);
        Assert.InRange(ground.Center.X, -0.01f, 0.01f);
        Assert.True(ground.Min.Y <= -5f, "The ground must reach the bottom of the view.");
        Assert.True(ground.Max.Y >= GroundLayer.HORIZON - 0.05f, "The meadow must reach the hills.");
        Assert.True(ArtMeasure.Drawn(foreground).Size.X >= width + 2f * WIDEST_VIEW / 2f,
            "Ground must run on past both ends for windows wider than the field.");
    }

    [Theory]
    [InlineData(BackdropThemes.EDAZA)]
    [InlineData(BackdropThemes.EDAZA_STORM)]
    public void NightsHaveStarsAndRainThatStopsWhenItsEmitterStops(string backdrop)
    {
        var (runtime, background, _, foreground) = Build(backdrop);
        var stars = background.Transform.Find(SkyLayer.STARS)!.GameObject;
        var starRenderers = new List<Renderer>();
        // Inactive objects are included, so stars that are switched off still count.
        stars.GetComponentsInChildren(starRenderers, includeInactive: true);
        Assert.NotEmpty(starRenderers);

        var rain = foreground.GetComponentInChildren<Rain>()!;
        Assert.Equal(GroundLayer.NOT_IN_BOUNDS_TAG, rain.GameObject.Tag);
        var drops = rain.GameObject.GetComponentInChildren<ParticleEmitter>()!;
        var streaks = rain.GameObject.GetComponent<RainStreaks>()!;
        // 60 ticks of 0.02 are 1.2 seconds, enough for the rain to reach full strength. After the
        // stop, 55 ticks or 1.1 seconds must bring it to exactly 0, where the streaks draw no
        // vertices.
        for (var i = 0; i < 60; i++)
            runtime.Tick(0.02f);
        Assert.True(drops.ParticleCount > 0);
        Assert.Equal(1f, streaks.Intensity);

        drops.Stop();
        for (var i = 0; i < 55; i++)
            runtime.Tick(0.02f);
        Assert.Equal(0f, streaks.Intensity);
        var list = new DrawList();
        streaks.Draw(list);
        Assert.Equal(0, list.VertexCount);
    }

    [Fact]
    public void EachKindOfBackdropLooksItsOwn()
    {
        // Sorting the distinct kinds lets them be compared with the enum's values, so a kind that
        // no backdrop uses fails the test.
        var kinds = BackdropThemes.Names.Select(n => BackdropThemes.For(n)!.Kind).Distinct().Order().ToArray();
        Assert.Equal(Enum.GetValues<BackdropKind>(), kinds);
        // An unknown name gives null and does not throw.
        Assert.Null(BackdropThemes.For("level13"));
        Assert.Null(BackdropThemes.For("../level1"));
    }
}
