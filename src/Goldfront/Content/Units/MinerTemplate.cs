/*
 * Registers a builder that makes a miner on the shared rig. RiggedUnit.Build assembles the body,
 * hit box and skeleton and copies the looks, then runs the callback here, which sets the miner's
 * own numbers and hangs the bag gauge on it. Since the callback runs last, its values win over
 * whatever the shared build set.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Content.Scenes;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Resources;
using Goldfront.Units;

namespace Goldfront.Content.Units;

/// <summary>The miner's template, "Units/Miner": a cheap worker that fights only when it must, with its bag gauge.</summary>
public static class MinerTemplate
{
    public const string PATH = "Units/Miner";

    private const float GAUGE_WIDTH = 0.6f;
    private const float GAUGE_HEIGHT = 0.07f;
    private const float GAUGE_ABOVE_HEAD = 0.25f;

    public static void Register(ResourceRegistry resources) => resources.Register(PATH, Build);

    public static GameObject Build(Runtime runtime) =>
        RiggedUnit.Build<Miner>(runtime, "Miner", Unit.Type.MINER, (miner, looks) =>
        {
            miner.cost = 150;
            miner.buildTime = 4;
            miner.population = 1;
            miner.formationGroup = Formation.Group.MINERS;
            // Both fields are set together so that a new miner starts at full health.
            miner.maxHealth = miner.health = 90f;
            miner.attackDamage = 8f;
            miner.attackRange = miner.attackRangeSecondLine = 1.2f;
            miner.attackPushPower = 30f;
            miner.runPower = 45f;
            miner.stoppingDrag = 8f;
            miner.runningDrag = 20f;
            miner.staticDrag = 10f;
            miner.mineAnimations = [.. looks.MineAnimations];
            // The rig's height sets the gauge's height, so a taller rig lifts it and the gap stays
            // 0.25.
            AddGauge(miner, looks.Height + GAUGE_ABOVE_HEAD);
        });

    /// <summary>The bag gauge over the head of the miner the player steers: a dark back and a gold fill.</summary>
    private static void AddGauge(Miner miner, float height)
    {
        var gauge = miner.Runtime.CreateObject("GoldCollectedBar", miner.Transform);
        gauge.Transform.LocalPosition = new Vector3(0f, height, 0f);
        // The back is 0.04 larger each way, 0.64 by 0.11, which leaves a dark rim of 0.02 around
        // the fill.
        Shapes.Rect(gauge, "Back", Vector3.Zero, new Vector2(GAUGE_WIDTH + 0.04f, GAUGE_HEIGHT + 0.04f), new Color(0.1f, 0.08f, 0.05f, 0.8f));
        // The small z offset keeps the fill from sharing a depth with the back.
        miner.goldBar = Shapes.Rect(gauge, "GoldBar", new Vector3(0f, 0f, -0.01f), new Vector2(GAUGE_WIDTH, GAUGE_HEIGHT), Color.FromHex("#f2c230"));
        miner.goldBarWidth = GAUGE_WIDTH;
        miner.goldCollectedBar = gauge;
        // Starts hidden; the miner holds the gauge in goldCollectedBar to switch it on.
        gauge.SetActive(false);
    }
}
