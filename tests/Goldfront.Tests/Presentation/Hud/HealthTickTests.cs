/*
 * Checks what init gives a floating number, namely text, colour, size and velocity, and how the
 * number moves and fades until it is switched off. NewTick makes a copy of the registered template
 * and Frames advances the runtime, so no battle is needed. xUnit builds a new instance for each
 * test, so each starts with its own runtime. Some tests call init on the same tick again, which
 * has to wipe what the previous use left behind.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Presentation.HealthBars;
using Goldfront.Presentation.Visuals;
using Goldfront.Content.Effects;

namespace Goldfront.Tests.Presentation.Hud;

/// <summary>The floating numbers, on the game's own tick template in a bare runtime stepped at 60 frames a second.</summary>
public sealed class HealthTickTests
{
    private const float FRAME = 1f / 60f;

    private readonly Runtime runtime = new(seed: 5);

    public HealthTickTests()
    {
        runtime.MakeCurrent();
        CombatEffects.Register(runtime.Resources);
    }

    private HealthTick NewTick() =>
        runtime.Instantiate(runtime.Resources.Load(EffectNames.Path(EffectNames.HEALTH_TICK))!).GetComponent<HealthTick>()!;

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            runtime.Tick(FRAME);
    }

    [Fact]
    public void Damage_rises_in_red_and_falls_back_while_healing_shows_a_plus_and_never_falls()
    {
        var hurt = NewTick();
        hurt.init(1, new Vector3(0f, 1f, 0f), "5", HealthTick.DisplayType.NORMAL);
        Assert.Equal("5", hurt.text!.Text);
        Assert.Equal(Color.Red, hurt.text.Color);
        Assert.Equal(-HealthTick.TOWARD_VIEWER, hurt.Transform.Position.Z);
        Assert.True(hurt.velocity.X >= 0f && hurt.velocity.Y > 0f);

        var heal = NewTick();
        heal.init(-1, new Vector3(0f, 1f, 0f), "5", HealthTick.DisplayType.HEALING);
        Assert.Equal("+5", heal.text!.Text);
        Assert.Equal("+5", heal.shadowTexts[0].Text);
        Assert.Equal(heal.healingColor, heal.text.Color);
        Assert.True(heal.velocity.X <= 0f);

        // The peak starts at the spawn height of 1; 40 frames, about 0.67 seconds, are enough for
        // the damage number to turn and sink, while the healing number has to keep rising in every
        // frame.
        var peak = 1f;
        for (var i = 0; i < 40; i++)
        {
            Frames(1);
            peak = MathF.Max(peak, hurt.Transform.Position.Y);
            Assert.True(heal.velocity.Y > 0f);
        }
        Assert.True(hurt.velocity.Y < 0f);
        Assert.True(hurt.Transform.Position.Y < peak);
    }

    public static TheoryData<int, string> Kinds => new()
    {
        { 1, "orange" },
        { 2, "green" },
        { 3, "yellow" },
        { 9, "normal" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_has_its_colour_and_only_the_text_takes_it(int type, string expected)
    {
        var tick = NewTick();
        var shadow = tick.shadowTexts[0].Color;
        // CRIT is set beforehand so that row 9 can show it is left alone: the unknown kind gets
        // the normal colour but does not change displayType.
        tick.displayType = HealthTick.DisplayType.CRIT;

        tick.init(1, Vector3.Zero, "12", type, false, 0f);

        var colour = expected switch
        {
            "orange" => new Color(1f, 0.647f, 0f),
            "green" => Color.Green,
            "yellow" => Color.Yellow,
            _ => tick.normalColor,
        };
        Assert.Equal(colour, tick.text!.Color);
        Assert.Equal(shadow, tick.shadowTexts[0].Color);
        // A kind outside the five leaves the kind shown as it was.
        Assert.Equal(type == 9 ? HealthTick.DisplayType.CRIT : (HealthTick.DisplayType)type, tick.displayType);
    }

    [Fact]
    public void The_fade_starts_at_four_fifths_of_the_life_and_the_pool_gets_the_tick_back_after_it()
    {
        var tick = NewTick();
        var shadowAlpha = tick.shadowTexts[0].Alpha;
        tick.init(1, Vector3.Zero, "7", HealthTick.DisplayType.NORMAL);
        // 33 frames are 0.55 seconds, just short of 0.56, four fifths of a 0.7 second life. The
        // 34th passes it and takes 3/60 off the alpha, leaving 0.95; ten more end at about 0.73
        // seconds, past the whole life.
        Frames(33);
        Assert.Equal(1f, tick.text!.Alpha);

        Frames(1);
        Assert.True(tick.elapsedTime >= 0.56f);
        Assert.Equal(1f - 3f * FRAME, tick.text.Alpha, 3);
        // The shadow fades in proportion to its own starting alpha, not from 1.
        Assert.Equal(shadowAlpha * (1f - 3f * FRAME), tick.shadowTexts[0].Alpha, 3);

        Frames(10);
        Assert.False(tick.GameObject.ActiveSelf);
        Assert.Equal(tick.lifeTime, tick.GetComponent<SetInActiveAfterTime>()!.secondsToWait);
    }

    [Fact]
    public void A_reused_tick_starts_from_its_template_look_again()
    {
        var tick = NewTick();
        var shadowColour = tick.shadowTexts[0].Color;
        var size = tick.text!.Size;
        // A crit of kind 3 with a 0.9 share alters size and colour, and 40 frames bring it into
        // the fade, so the second init has several things to undo.
        tick.init(1, Vector3.Zero, 600, 3, true, 0.9f);
        Frames(40);
        Assert.True(tick.shadowTexts[0].Alpha < shadowColour.A);
        tick.GameObject.SetActive(false);

        tick.GameObject.SetActive(true);
        tick.init(1, Vector3.Zero, "3", HealthTick.DisplayType.NORMAL);

        Assert.Equal(shadowColour, tick.shadowTexts[0].Color);
        Assert.Equal(size, tick.text.Size);
        Assert.Equal(size, tick.shadowTexts[0].Size);
        Assert.Equal(1f, tick.text.Alpha);
    }

    [Theory]
    [InlineData(150, 0.25f, false, 34, false)]
    [InlineData(150, 0.6f, false, 50, false)]
    [InlineData(150, 0.25f, true, 39, true)]
    public void A_number_grows_with_its_share_of_the_health(int amount, float share, bool crit, int points, bool bold)
    {
        var tick = NewTick();
        tick.fontStyle = HealthTick.FontStyle.ITALIC;

        // The amount is 150 in all rows, so the differences come from share and crit: 0.25 gives
        // 34 points, 0.6 gives 50, and a crit at 0.25 gives 39 and bold. The ITALIC set before
        // must not count as bold.
        tick.init(1, Vector3.Zero, amount, HealthTick.DisplayType.NORMAL, crit, share);

        Assert.Equal(points, tick.FontSize, 2);
        Assert.Equal(bold, tick.text!.Bold);
        Assert.Equal(bold, tick.shadowTexts[0].Bold);
        Assert.Equal(tick.text.Size, tick.shadowTexts[0].Size);
    }

    [Fact]
    public void Amounts_are_grouped_by_thousands_and_nothing_shows_for_zero()
    {
        var tick = NewTick();
        tick.init(1, Vector3.Zero, 12500, 0, false, 0f);
        Assert.Equal("12,500", tick.text!.Text);
        // The same tick is used again, so zero must clear the earlier 12,500 from it.
        tick.init(1, Vector3.Zero, 0, 0, false, 0f);
        Assert.Equal("", tick.text.Text);
    }
}
