using Goldfront.Content.Rigs.Body;

namespace Goldfront.Content.Rigs.Moves;

/// <summary>
/// The animations every two-legged figure shares, written once for any proportions and stance: standing, running and
/// walking with footsteps, blocking and its overlays, falling and getting up, the deaths (head shots and spear head
/// shots included), cheering, an idle flourish and the selection salute, plus helpers for the kinds' own blows.
/// Times are in seconds of the animation; <see cref="Stance.Tempo"/> stretches them for heavy figures.
/// </summary>
internal sealed class FigureMoves
{
    private readonly Figure figure;
    private readonly Stance stance;

    public FigureMoves(Figure figure, Stance stance)
    {
        this.figure = figure;
        this.stance = stance;
    }

    public Stance Stance => stance;

    private float T(float seconds) => seconds * stance.Tempo;

    /// <summary>The hip offset that lays the body flat on its back or front.</summary>
    private float LieDown => -(figure.HipHeight - figure.Chest * figure.Bulk * 0.85f);

    /// <summary>The ready pose: standing straight with the stance's arms.</summary>
    public Pose Ready => Pose.Neutral.WithArmsOf(stance.Ready).LegNear(4f, -4f).LegFar(-4f, -2f).Body(0f, 0f).With(Joint.Torso, stance.Hunch)
        .With(Joint.Head, -stance.Hunch * 0.5f);

    /// <summary>Bends both knees so the hip sinks by <paramref name="drop"/> with the feet still on the ground.</summary>
    public Pose Crouch(Pose pose, float drop, float spread = 8f)
    {
        var leg = (figure.Thigh + figure.Shin) * 0.5f;
        var a = MathF.Acos(Math.Clamp(1f - drop / (2f * leg), -1f, 1f)) * 180f / MathF.PI;
        return pose.LegNear(a + spread, -2f * a, a - spread).LegFar(a - spread, -2f * a, a + spread).Body(pose.Move(Joint.Hip).X, -drop);
    }

    /// <summary>The legs of a lunge: the near foot forward, the far one braced, the body carried forward and down.</summary>
    public static Pose Lunge(Pose pose, float reach = 0.05f) =>
        pose.LegNear(32f, -30f, -2f).LegFar(-24f, -6f, 12f).Body(reach, -0.045f);

    /// <summary>The pose with its hip raised or lowered so the lower foot stands on the ground (hip unturned).</summary>
    public Pose Grounded(Pose pose)
    {
        float Ankle(Joint thigh, Joint shin)
        {
            var a = pose.Turn(thigh) * MathF.PI / 180f;
            var b = (pose.Turn(thigh) + pose.Turn(shin)) * MathF.PI / 180f;
            return figure.Thigh * MathF.Cos(a) + figure.Shin * MathF.Cos(b);
        }
        var reach = MathF.Max(Ankle(Joint.ThighNear, Joint.ShinNear), Ankle(Joint.ThighFar, Joint.ShinFar));
        return pose.Body(pose.Move(Joint.Hip).X, reach - (figure.Thigh + figure.Shin));
    }

    /// <summary>
    /// A looping stride through the poses (the first and the third a foot coming down, each with a "Step"), with a pose
    /// halfway between each pair so the hip rides over the standing leg and the feet stay on the ground.
    /// </summary>
    public Motion Stride(string name, float cycle, IReadOnlyList<Pose> poses, float volume)
    {
        var motion = new Motion(name);
        var slice = cycle / poses.Count;
        for (var i = 0; i < poses.Count; i++)
        {
            var next = poses[(i + 1) % poses.Count];
            motion.Key(slice * i, Grounded(poses[i])).Key(slice * (i + 0.5f), Grounded(Pose.Lerp(poses[i], next, 0.5f)));
        }
        return motion.Loop(cycle).Step(0f, volume).Step(cycle * 0.5f, volume);
    }

    public Motion Stand(string name)
    {
        var rest = Ready;
        var breathe = rest.Body(0f, -0.012f).With(Joint.Torso, -2f).With(Joint.Head, 3f)
            .Plus(Joint.UpperArmNear, 3f).Plus(Joint.UpperArmFar, -3f).Plus(Joint.ForearmNear, 4f);
        return new Motion(name).Key(0f, rest).Key(T(1f), breathe).Loop(T(2f));
    }

    /// <summary>A running stride: two steps per cycle, each with a "Step" sound as its foot lands.</summary>
    public Motion Run(string name, Pose? arms = null, float cycle = 0.8f)
    {
        var armsPose = arms ?? stance.Ready;
        var swing = stance.ArmSwing;
        var lean = stance.RunLean;
        var contact = Pose.Neutral.WithArmsOf(armsPose).With(Joint.Torso, lean).With(Joint.Head, -lean * 0.6f)
            .LegNear(38f, -18f, -8f).LegFar(-32f, -62f, 20f).Body(0.02f, -0.03f)
            .Plus(Joint.UpperArmNear, -swing).Plus(Joint.UpperArmFar, swing).Plus(Joint.ForearmFar, 15f);
        var passing = Pose.Neutral.WithArmsOf(armsPose).With(Joint.Torso, lean - 2f).With(Joint.Head, -lean * 0.6f)
            .LegNear(-8f, -30f, 10f).LegFar(30f, -95f, 25f).Body(0f, 0.03f);
        var contact2 = contact.SwapLegs().WithArmsOf(armsPose).Plus(Joint.UpperArmNear, swing).Plus(Joint.UpperArmFar, -swing)
            .Plus(Joint.ForearmNear, 15f);
        var passing2 = passing.SwapLegs();
        return Stride(name, T(cycle), [contact, passing, contact2, passing2], stance.StepVolume);
    }

    /// <summary>A walk, forward or (with <paramref name="backward"/>) stepping back while facing ahead.</summary>
    public Motion Walk(string name, Pose? arms = null, bool backward = false, float cycle = 1.1f)
    {
        var armsPose = arms ?? stance.Ready;
        var swing = stance.ArmSwing * 0.5f;
        var contact = Pose.Neutral.WithArmsOf(armsPose).With(Joint.Torso, -3f).LegNear(24f, -8f, -6f).LegFar(-20f, -16f, 8f)
            .Body(0f, -0.02f).Plus(Joint.UpperArmNear, -swing).Plus(Joint.UpperArmFar, swing);
        var passing = Pose.Neutral.WithArmsOf(armsPose).With(Joint.Torso, -4f).LegNear(-4f, -8f, 4f).LegFar(18f, -62f, 18f)
            .Body(0f, 0.012f);
        var contact2 = contact.SwapLegs().WithArmsOf(armsPose).Plus(Joint.UpperArmNear, swing).Plus(Joint.UpperArmFar, -swing);
        var passing2 = passing.SwapLegs();
        if (backward)
        {
            // Stepping back the rear foot lands flat while the front one rolls off its toes.
            contact = Pose.Neutral.WithArmsOf(armsPose).With(Joint.Torso, 2f).LegNear(22f, -22f, -12f).LegFar(-18f, -4f, 6f)
                .Plus(Joint.UpperArmNear, swing).Plus(Joint.UpperArmFar, -swing);
            passing = Pose.Neutral.WithArmsOf(armsPose).With(Joint.Torso, 1f).LegNear(10f, -60f, 10f).LegFar(-2f, -6f, 2f);
            contact2 = contact.SwapLegs().WithArmsOf(armsPose).Plus(Joint.UpperArmNear, -swing).Plus(Joint.UpperArmFar, swing);
            passing2 = passing.SwapLegs();
        }
        return Stride(name, T(cycle), [contact, passing, contact2, passing2], stance.StepVolume * 0.7f);
    }

    /// <summary>A blow from the ready pose: wind up, strike (the "Hit"), follow through and recover. The weapon trail
    /// shows from the wind-up's end to the follow-through.</summary>
    public Motion Blow(string name, Pose windUp, Pose strike, Pose? follow = null, float windUpAt = 0.28f, float hitAt = 0.4f,
        float end = 0.8f, bool trail = true)
    {
        var through = follow ?? strike;
        var recoverAt = hitAt + (end - hitAt) * 0.4f;
        var motion = new Motion(name)
            .Key(0f, Ready)
            .Key(T(windUpAt), windUp, Ease.Strike)
            .Key(T(hitAt), strike, Ease.Settle)
            .Key(T(recoverAt), through)
            .Key(T(end), Ready)
            .Hit(T(hitAt));
        if (trail)
            motion.Show(RigNames.SwooshSlot, 0f, null).Show(RigNames.SwooshSlot, T(windUpAt + (hitAt - windUpAt) * 0.3f), RigNames.Swoosh)
                .Show(RigNames.SwooshSlot, T(recoverAt), null);
        return motion;
    }

    /// <summary>The guard held on the overlay track: arms only, looping.</summary>
    public Motion Block(string name, Pose guard)
    {
        var hold = Pose.Neutral.WithArmsOf(guard);
        var brace = hold.Plus(Joint.UpperArmNear, 3f).Plus(Joint.UpperArmFar, 2f);
        return new Motion(name).Only(Pose.ArmJoints).Key(0f, hold).Key(T(0.5f), brace).Loop(T(1f));
    }

    /// <summary>The overlay that leads into the guard and out of it: the ready arms, a little over a second long.</summary>
    public Motion BlockNeutral(string name)
    {
        var arms = Pose.Neutral.WithArmsOf(stance.Ready);
        return new Motion(name).Only(Pose.ArmJoints).Key(0f, arms).Key(1.05f, arms);
    }

    public Motion StandGuarded(string name, Pose guard)
    {
        var braced = Crouch(Pose.Neutral.WithArmsOf(guard).With(Joint.Torso, -4f), 0.03f, 14f);
        return new Motion(name).Key(0f, braced).Key(T(0.9f), braced.Body(0f, -0.04f).Plus(Joint.Torso, -1f)).Loop(T(1.8f));
    }

    /// <summary>Knocked off the feet, a moment on the back, then up again.</summary>
    public Motion Fall(string name)
    {
        var lie = LieDown;
        var hit = Pose.Neutral.With(Joint.Hip, 25f).With(Joint.Torso, 10f).With(Joint.Head, 20f).Body(-0.1f, -0.05f)
            .ArmNear(70f, 40f).ArmFar(100f, 30f).LegNear(-10f, -10f).LegFar(20f, -30f);
        var down = Pose.Neutral.With(Joint.Hip, 82f).With(Joint.Torso, 4f).With(Joint.Head, 10f).Body(-0.32f, lie)
            .ArmNear(140f, 20f).ArmFar(160f, 10f).LegNear(30f, -20f).LegFar(10f, -5f);
        var bounce = down.Body(-0.34f, lie + 0.025f).LegNear(40f, -30f).ArmNear(120f, 30f);
        var sit = Pose.Neutral.With(Joint.Hip, 20f).With(Joint.Torso, -35f).With(Joint.Head, 5f)
            .Body(-0.3f, -(figure.HipHeight - figure.Chest * figure.Bulk * 0.9f))
            .ArmNear(40f, 20f).ArmFar(-30f, 10f).LegNear(70f, -100f, 30f).LegFar(80f, -120f, 40f);
        var kneel = Crouch(Pose.Neutral.WithArmsOf(stance.Ready).With(Joint.Torso, -20f), figure.HipHeight * 0.35f, 20f).Body(-0.25f, -figure.HipHeight * 0.35f);
        return new Motion(name)
            .Key(0f, Ready).Key(T(0.12f), hit).Key(T(0.35f), down, Ease.Settle).Key(T(0.45f), bounce).Key(T(0.55f), down)
            .Key(T(0.85f), down).Key(T(1.05f), sit).Key(T(1.3f), kneel).Key(T(1.6f), Ready.Body(-0.25f, 0f));
    }

    /// <summary>Lying still on the back (or the front with <paramref name="forward"/>), carried <paramref name="pushBack"/> by
    /// the blow.</summary>
    public Pose Down(bool forward = false, float pushBack = 0.3f)
    {
        var dir = forward ? 1f : -1f;
        return Pose.Neutral.With(Joint.Hip, -dir * 86f).With(Joint.Torso, -dir * 4f).With(Joint.Head, -dir * 8f)
            .Body(dir * pushBack, LieDown).ArmNear(forward ? 160f : 150f, 15f).ArmFar(forward ? 170f : 175f, 10f)
            .LegNear(forward ? -10f : 18f, -10f).LegFar(forward ? 5f : 6f, -4f);
    }

    /// <summary>A death: a stagger, the fall, and the body laid still on its back (or its front with
    /// <paramref name="forward"/>); <paramref name="headKick"/> throws the head first, <paramref name="pushBack"/> is how far
    /// the blow carries the body.</summary>
    public Motion Death(string name, bool forward = false, float headKick = 0f, float pushBack = 0.3f, float length = 1.1f,
        bool kneelFirst = false)
    {
        var lie = LieDown;
        var dir = forward ? 1f : -1f;
        var k = T(1f) * length / 1.1f;
        var stagger = Pose.Neutral.With(Joint.Hip, -dir * 15f).With(Joint.Torso, -dir * 10f).With(Joint.Head, -dir * 20f + headKick)
            .Body(dir * 0.06f, -0.02f).ArmNear(forward ? -30f : 80f, 50f).ArmFar(forward ? 20f : 120f, 40f).LegNear(dir * 10f, -15f)
            .LegFar(-dir * 12f, -20f);
        var falling = Pose.Neutral.With(Joint.Hip, -dir * 50f).With(Joint.Torso, -dir * 8f).With(Joint.Head, -dir * 15f + headKick * 0.6f)
            .Body(dir * pushBack * 0.5f, lie * 0.4f).ArmNear(forward ? 120f : 140f, 30f).ArmFar(forward ? 90f : 160f, 20f)
            .LegNear(dir * -20f, -40f).LegFar(dir * 15f, -25f);
        var down = Pose.Neutral.With(Joint.Hip, -dir * 86f).With(Joint.Torso, -dir * 4f).With(Joint.Head, -dir * 8f + headKick * 0.3f)
            .Body(dir * pushBack, lie).ArmNear(forward ? 160f : 150f, 15f).ArmFar(forward ? 170f : 175f, 10f)
            .LegNear(forward ? -10f : 18f, -10f).LegFar(forward ? 5f : 6f, -4f);
        var settle = down.Body(dir * pushBack, lie + 0.02f).Plus(Joint.Head, -dir * 4f);
        var motion = new Motion(name).Key(0f, Ready).Key(k * 0.14f, stagger, Ease.Settle);
        if (kneelFirst)
        {
            var kneel = Crouch(stagger.With(Joint.Hip, 0f), figure.Shin * 1.05f, 25f).With(Joint.Torso, -dir * 20f);
            motion.Key(k * 0.4f, kneel).Key(k * 0.62f, falling, Ease.Strike).Key(k * 0.82f, down, Ease.Settle).Key(k * 0.92f, settle)
                .Key(k * 1.05f, down).Length(k * 1.1f);
        }
        else
            motion.Key(k * 0.42f, falling, Ease.Strike).Key(k * 0.66f, down, Ease.Settle).Key(k * 0.8f, settle).Key(k, down);
        return motion;
    }

    public Motion Cheer(string name)
    {
        var raised = stance.Raised ?? Pose.Neutral.ArmNear(165f, 15f).ArmFar(150f, 25f);
        var up = Pose.Neutral.WithArmsOf(raised).With(Joint.Head, 12f).With(Joint.Torso, 4f).Body(0f, 0.06f).LegNear(-6f, -10f, 8f).LegFar(8f, -14f, 6f);
        var down = Crouch(Pose.Neutral.WithArmsOf(raised).Plus(Joint.UpperArmNear, -25f).Plus(Joint.UpperArmFar, -20f)
            .Plus(Joint.ForearmNear, 30f).With(Joint.Head, 4f), 0.04f);
        return new Motion(name).Key(0f, down).Key(T(0.25f), up, Ease.Settle).Key(T(0.5f), down).Key(T(0.75f), up.Plus(Joint.Head, -6f), Ease.Settle)
            .Loop(T(1f));
    }

    /// <summary>An idle flourish: a look round and a turn of the weapon.</summary>
    public Motion Idle(string name)
    {
        var rest = Ready;
        var look = rest.With(Joint.Head, 14f).With(Joint.Torso, 3f).Plus(Joint.UpperArmNear, 20f).Plus(Joint.ForearmNear, 25f);
        var back = rest.With(Joint.Head, -10f).Plus(Joint.HandNear, -30f).Plus(Joint.UpperArmFar, 10f);
        return new Motion(name).Key(0f, rest).Key(T(0.5f), look).Key(T(1.1f), look.Plus(Joint.Head, 4f)).Key(T(1.6f), back)
            .Key(T(2.4f), rest);
    }

    /// <summary>The salute when the player takes the unit: the weapon raised high, held, lowered.</summary>
    public Motion Salute(string name, Pose? raised = null)
    {
        var up = Ready.WithArmsOf(raised ?? Pose.Neutral.WithArmsOf(stance.Ready).ArmNear(160f, 15f)).With(Joint.Head, 10f).With(Joint.Torso, 5f)
            .Body(0f, 0.03f);
        return new Motion(name).Key(0f, Ready).Key(T(0.25f), up, Ease.Settle).Key(T(0.7f), up.Plus(Joint.UpperArmNear, 5f)).Key(T(1f), Ready);
    }
}
