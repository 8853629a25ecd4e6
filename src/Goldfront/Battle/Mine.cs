using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;
using Goldfront.Units;

namespace Goldfront.Battle;

/// <summary>
/// A gold mine: a finite heap of gold that shrinks as miners dig it, with two mining spots, one on each side. It
/// belongs to no army; when its gold runs out it is deactivated, so miners no longer find it.
/// </summary>
public class Mine : Component
{
    public const int MAX_MINERS_PER_MINE = 2;

    /// <summary>How far from the mine's centre a miner stands to dig.</summary>
    public const float MINING_OFFSET = 1f;

    private const string STAGE_LAYER = "Stage";

    public int gold = 2500;
    public int startingGold;
    public float startingScale;
    public Renderer? rocksSprite;
    public Renderer? goldSprite;
    public GameObject? goldToScale;

    /// <summary>The miners holding a spot, in the order they reserved it; made when the mine starts.</summary>
    public List<Miner>? miners;

    protected override void Start()
    {
        if (goldSprite != null)
            goldSprite.SortingLayerName = STAGE_LAYER;
        if (rocksSprite != null)
            rocksSprite.SortingLayerName = STAGE_LAYER;
        Game.SetRenderLayer(GameObject, Transform.Position.Y);
        startingGold = gold;
        startingScale = goldToScale?.Transform.LocalScale.X ?? 1f;
        miners = [];
        Transform.LocalScale *= Game.BattlefieldScale(Transform.Position.Y);
    }

    /// <summary>Room for this miner: fewer than two hold a spot, or it holds one already. No room before the start.</summary>
    public bool HasSpaceForMiner(Miner miner)
    {
        if (miners == null)
            return false;
        UpdateMiners();
        return miners.Count < MAX_MINERS_PER_MINE || Holds(miner);
    }

    public bool MinerAlreadyHasSpot(Miner miner) => miners != null && Holds(miner);

    // Every searching miner asks every mine each step, so the two-entry list is scanned by reference rather than
    // through the list's equality comparer.
    private bool Holds(Miner miner)
    {
        for (var i = 0; i < miners!.Count; i++)
            if (miners[i] == miner)
                return true;
        return false;
    }

    public bool ReserveSpotForMiner(Miner miner)
    {
        if (!HasSpaceForMiner(miner) || MinerAlreadyHasSpot(miner))
            return false;
        miners!.Add(miner);
        return true;
    }

    /// <summary>
    /// The first miner to reserve digs on the side of its own castle, any other (or one without a spot) on the side
    /// facing the enemy.
    /// </summary>
    public Vector3 GetMiningSpotForMiner(Miner miner)
    {
        var index = -1;
        if (miners != null)
            for (var i = 0; i < miners.Count; i++)
                if (miners[i].id == miner.id)
                    index = i;
        var direction = miner.team?.direction ?? 1;
        var side = index == 0 ? -1f : 1f;
        return Transform.Position + new Vector3(side * MINING_OFFSET * direction, 0f, 0f);
    }

    public void RelinquishSpotForMiner(Miner miner)
    {
        if (miners == null)
            return;
        UpdateMiners();
        miners.Remove(miner);
    }

    /// <summary>
    /// Takes up to the amount asked for (never more than is left, never less than nothing) and shrinks the heap with
    /// the gold left; an emptied mine is deactivated.
    /// </summary>
    public int ExtractGold(int amount)
    {
        var taken = Math.Clamp(amount, 0, gold);
        gold -= taken;
        if (goldToScale != null && startingGold > 0)
        {
            var s = (float)gold / startingGold * startingScale;
            goldToScale.Transform.LocalScale = new Vector3(s, s, 1f);
        }
        if (gold == 0)
            GameObject.SetActive(false);
        return taken;
    }

    public bool HasGold => gold > 0;

    /// <summary>Keeps only the miners still working this mine: alive, with an AI, and this mine as their own.</summary>
    public void UpdateMiners()
    {
        if (miners == null)
            return;
        // Asked by every searching miner for every mine each step, and nearly always nothing leaves: one backward
        // pass that removes in place keeps the order of those who stay, without an enumerator or a second list.
        for (var i = miners.Count - 1; i >= 0; i--)
            if (IsLeaving(miners[i]))
                miners.RemoveAt(i);
    }

    private bool IsLeaving(Miner miner) =>
        !GameObject.IsAlive(miner) || miner.ai is not MinerAi ai || miner.IsDead() || ai.currentMine != this;
}
