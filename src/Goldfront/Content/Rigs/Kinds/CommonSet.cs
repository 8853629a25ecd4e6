using Goldfront.Content.Rigs.Body;
using Goldfront.Content.Rigs.Moves;
using Goldfront.Units;
using static Goldfront.Content.Rigs.AnimationNames;

namespace Goldfront.Content.Rigs.Kinds;

/// <summary>The animations every two-legged kind has, and the looks that list them.</summary>
internal static class CommonSet
{
    /// <summary>Stand, run, walk, fall, the deaths with every head-shot death, cheering, an idle flourish and the
    /// selection salute.</summary>
    public static void AddLife(FigureRig rig, FigureMoves moves, string stand = Stand, string run = Run)
    {
        rig.Add(moves.Stand(stand));
        rig.Add(moves.Run(run));
        rig.Add(moves.Walk(Walk));
        rig.Add(moves.Fall(Fall));
        AddDeaths(rig, moves);
        rig.Add(moves.Cheer(Cheering));
        rig.Add(moves.Idle(Idle));
        rig.Add(moves.Salute(ControlUnit));
    }

    public static void AddDeaths(FigureRig rig, FigureMoves moves)
    {
        rig.Add(moves.Death(Death));
        rig.Add(moves.Death(Death2, forward: true, kneelFirst: true, length: 1.4f, pushBack: 0.25f));
        rig.Add(moves.Death(DeathHeadshot, headKick: 45f, pushBack: 0.35f, length: 0.9f));
        rig.Add(moves.Death(DeathHeadshotForward, forward: true, headKick: -40f, length: 0.9f));
        rig.Add(moves.Death(DeathHeadshotSpear, headKick: 35f, pushBack: 0.45f, length: 1.2f, kneelFirst: true));
        rig.Add(moves.Death(DeathHeadshotDaruroriSpear, headKick: 50f, pushBack: 0.6f, length: 1f));
        rig.Add(moves.Death(DeathHeadshotForwardSpear, forward: true, headKick: -45f, pushBack: 0.45f, length: 1f));
    }

    /// <summary>The guard on the overlay track (a second, higher one for the second column), the overlay that leads into
    /// and out of it, and the guarded stand and run of the body track.</summary>
    public static void AddBlocks(FigureRig rig, FigureMoves moves, Pose guard, Pose guard2, string block = Block, string block2 = Block2,
        string neutral = BlockNeutral, string standBlock = StandBlock, string runBlock = RunBlock)
    {
        rig.Add(moves.Block(block, guard));
        rig.Add(moves.Block(block2, guard2));
        rig.Add(moves.BlockNeutral(neutral));
        rig.Add(moves.StandGuarded(standBlock, guard));
        rig.Add(moves.Run(runBlock, guard));
    }

    /// <summary>The looks of a kind made with <see cref="AddLife"/> and, when <paramref name="blocks"/>, <see cref="AddBlocks"/>.</summary>
    public static UnitLooks Looks(Unit.Type kind, FigureRig rig, bool blocks, string stand = Stand, string run = Run) => new()
    {
        Kind = kind,
        Height = rig.Figure.Height * rig.Scale,
        RunAnimations = [run],
        StandAnimations = [stand],
        DeathAnimations = [Death, Death2],
        FallAnimations = [Fall],
        IdleAnimations = [Idle],
        CheeringAnimations = [Cheering],
        BlockAnimations = blocks ? [Block, Block2] : [],
        NeutralAnimationAfterBlocking = blocks ? BlockNeutral : "",
        StandWhileBlockingAnimations = blocks ? [StandBlock] : [],
        RunWhileBlockingAnimations = blocks ? [RunBlock] : [],
    };
}
