/*
 * Steps small visual components in a Runtime of their own, without a battle or a HUD, and reads
 * the resulting scale, colour, alpha or track time. The test class is constructed anew for each
 * test, so each gets a fresh runtime, which the constructor makes current before any object is
 * created. Time moves only through Frames and Seconds, so the expected values follow from counting
 * ticks. Tests that change Time.TimeScale do it to tell game time from real time.
 */
using System.Numerics;
using Goldfront.Content.Rigs;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Skeletal;
using Goldfront.Engine.UI;
using Goldfront.Presentation.Visuals;
using Goldfront.Content.Effects;

namespace Goldfront.Tests.Presentation.Hud;

/// <summary>The small visual behaviours in a bare runtime stepped at 60 frames a second.</summary>
public sealed class VisualsTests
{
    private const float FRAME = 1f / 60f;

    /// <summary>
    /// The fixed seed makes any random draw from this runtime repeat from run to run.
    /// </summary>
    private readonly Runtime runtime = new(seed: 11);

    public VisualsTests() => runtime.MakeCurrent();

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            runtime.Tick(FRAME);
    }

    /// <summary>
    /// Rounds up to whole frames so that at least the asked time passes: 1.01 s is 60.6 frames and
    /// runs 61.
    /// </summary>
    private void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FRAME));

    [Fact]
    public void A_timed_effect_waits_from_zero_each_time_it_is_shown_and_stands_still_while_the_game_is_stopped()
    {
        var effect = runtime.CreateObject("Effect");
        effect.AddComponent<SetInActiveAfterTime>().secondsToWait = 1f;
        Seconds(0.8f);
        effect.SetActive(false);
        effect.SetActive(true);
        // 1.6 s have now passed in all, more than the 1 s wait, so the effect is still up only if
        // the second showing began again from zero.
        Seconds(0.8f);
        Assert.True(effect.ActiveSelf);

        runtime.Time.TimeScale = 0f;
        Seconds(1f);
        Assert.True(effect.ActiveSelf);
        runtime.Time.TimeScale = 1f;
        // Added to the 0.8 s from before the stop this makes 1.1 s, just past the wait; the
        // stopped second must not count.
        Seconds(0.3f);
        Assert.False(effect.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0.2f, 0.2f, 0.2f)]
    [InlineData(true, 0.99f, 0.2f, 0.99f)]
    public void Blood_takes_the_colour_of_the_side_that_bled_and_keeps_its_alpha(bool enemy, float r, float g, float b)
    {
        CombatEffects.Register(runtime.Resources);
        var blood = runtime.Instantiate(runtime.Resources.Load(EffectNames.Path(EffectNames.BLOOD))!).GetComponent<Blood>()!;
        // One drop is made see-through and the other left opaque, to show that the side's colour
        // replaces the red, green and blue of each and leaves its alpha alone.
        blood.drops[0].Color = blood.drops[0].Color with { A = 0.4f };

        blood.ShowBlood(enemy);

        Assert.Equal(enemy, blood.IsEnemy);
        Assert.Equal(new Color(r, g, b, 0.4f), blood.drops[0].Color);
        Assert.Equal(new Color(r, g, b, 1f), blood.drops[1].Color);
        // Visible at 3.9 s and gone by 4.1 s, which pins the end to about four seconds.
        Seconds(3.9f);
        Assert.True(blood.GameObject.ActiveSelf);
        Seconds(0.2f);
        Assert.False(blood.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_blink_runs_from_opaque_down_to_45_and_back_up_by_7_a_frame()
    {
        var image = UiObjects.CreateImage(UiObjects.CreateCanvas(runtime, "Menu").RectTransform, "Hint", Color.White);
        var tween = image.GameObject.AddComponent<TweenImage>();
        tween.SplashInit();
        tween.SplashCtrl(true);
        var alphas = new List<int>();
        // From 255 to 45 is 210, or 30 steps of 7, and the way back takes 30 more, so 70 frames
        // cover a whole blink and its lower turn.
        for (var i = 0; i < 70; i++)
        {
            Frames(1);
            alphas.Add((int)MathF.Round(image.Color.A * 255f));
        }

        Assert.Equal(255, alphas[0]);
        Assert.Equal(45, alphas.Min());
        var low = alphas.IndexOf(45);
        Assert.Equal(52, alphas[low - 1]);
        Assert.Equal(52, alphas[low + 1]);
        // A difference of 0 is allowed for frames where the alpha holds still.
        Assert.All(alphas.Zip(alphas.Skip(1)), pair => Assert.True(Math.Abs(pair.First - pair.Second) is 7 or 0));
    }

    [Fact]
    public void A_single_zoom_grows_to_its_top_settles_below_and_snaps_back_switched_off()
    {
        var obj = runtime.CreateObject("Badge");
        var tween = obj.AddComponent<TweenImage>();
        tween.ZoomInit();
        tween.SetOncetime();
        tween.ZoomCtrl(true);
        var scales = new List<float>();
        // The cap of 60 frames ends the loop if the zoom never switches itself off; the assertion
        // after it then fails instead of the test hanging.
        for (var i = 0; i < 60 && tween.NeedZoom; i++)
        {
            Frames(1);
            scales.Add(obj.Transform.LocalScale.X);
        }

        Assert.False(tween.NeedZoom);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        var top = scales.Max();
        // The step that reaches the top is shown as the first of the way down.
        Assert.InRange(top, 1.19f, 1.226f);
        Assert.Equal(1.025f, scales[1], 4);
        // The last entry was read after the snap back to 1, so the one before it is the lowest
        // point of the zoom, just above 0.9.
        Assert.True(scales[^2] <= 0.91f && scales[^2] > 0.9f);
    }

    [Fact]
    public void The_fade_canvas_darkens_step_by_step_survives_a_scene_load_and_goes_once_clear()
    {
        FadeOutInTemplate.Register(runtime.Resources);
        runtime.Scenes.Register("Next", _ => { });
        var fade = runtime.Instantiate(runtime.Resources.Load(FadeOutIn.TEMPLATE)!).GetComponent<FadeOutIn>()!;
        Assert.Equal(FadeOutIn.TAG, fade.GameObject.Tag);
        for (var i = 0; i < 100; i++)
        {
            fade.FadeIn();
            Frames(1);
        }
        // Each step closes 3% of the gap left to full darkness, so n steps give 1 - 0.97^n: about
        // 0.95 after 100, never quite 1.
        Assert.Equal(1f - MathF.Pow(0.97f, 100), fade.Group!.Alpha, 3);
        runtime.Scenes.LoadScene("Next");
        Frames(1);
        Assert.True(GameObject.IsAlive(fade.GameObject));

        fade.StartFadeOut();
        // Still alive after 150 frames of clearing and gone by 270, so the object is removed at
        // the end of the fade and not at its start.
        Frames(150);
        Assert.True(GameObject.IsAlive(fade.GameObject));
        Frames(120);
        Assert.False(GameObject.IsAlive(fade.GameObject));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 1f)]
    public void A_skeleton_kept_moving_while_paused_runs_on_real_time_only(float timeScale, float expectedSeconds)
    {
        var obj = runtime.CreateObject("Flag");
        var skeleton = obj.AddComponent(new SkeletonAnimation(PlaceholderRig.Data));
        skeleton.State.SetAnimation(0, PlaceholderRig.STAND, true);
        obj.AddComponent<SpineAnimatorWhenGamePaused>();
        // One frame at normal pace before the start time is read, so the measured span holds only
        // the 60 frames that follow.
        Frames(1);
        var start = skeleton.State.GetCurrent(0)!.TrackTime;
        runtime.Time.TimeScale = timeScale;

        Frames(60);

        // Sixty frames are one real second at any scale. If game time were added on top, scale 1
        // would give 2 s and scale 0.5 would give 1.5 s.
        Assert.Equal(expectedSeconds, skeleton.State.GetCurrent(0)!.TrackTime - start, 2);
    }

    [Fact]
    public void Random_idles_are_drawn_by_weight_and_none_when_every_weight_is_zero()
    {
        var randomator = runtime.CreateObject("Idle").AddComponent<SpineAnimationRandomator>();
        // The weights lay out ranges on a line of length 4: A from 0 to 1, B empty, C from 1 to 4.
        // A roll of exactly 1 belongs to C, so B can never be drawn.
        randomator.animations = [new("A", 1f), new("B", 0f), new("C", 3f)];
        Assert.Equal("A", randomator.Pick(0.5f)!.animation);
        Assert.Equal("C", randomator.Pick(1f)!.animation);
        Assert.Equal("C", randomator.Pick(3.9f)!.animation);
        randomator.animations = [new("A", 0f)];
        Assert.Null(randomator.Pick(0f));
    }

    [Fact]
    public void A_scale_helper_pops_its_object_in_at_each_showing()
    {
        var obj = runtime.CreateObject("Popup");
        // Hidden before the helper is added, so that its end point and time are set by the first
        // showing.
        obj.SetActive(false);
        var helper = obj.AddComponent<iTweenScaleHelper>();
        helper.EndPoint = new Vector3(2f, 2f, 0f);
        helper.time = 0.5f;
        obj.SetActive(true);
        Seconds(0.6f);
        // The end point has a Z of 0, yet the object ends with a Z of 1: only X and Y are taken
        // from it.
        Assert.Equal(new Vector3(2f, 2f, 1f), obj.Transform.LocalScale);

        obj.SetActive(false);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale);
        obj.SetActive(true);
        Frames(1);
        // One frame is a thirtieth of the half second, so the scale must have left zero but still
        // be far from 2.
        Assert.InRange(obj.Transform.LocalScale.X, 0.01f, 0.2f);
    }
}
