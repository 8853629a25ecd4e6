using System.Numerics;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.Battle;

public partial class Game
{
    public const string MINE_TEMPLATE = "Mine";

    /// <summary>Every mine of the battle, in the order the layouts made them.</summary>
    public readonly List<Mine> mines = [];

    /// <summary>
    /// Lays the mines out by the level's gold distribution: the player's own mines, the enemy's only in STANDARD
    /// levels, then the middle mines of a gold rush.
    /// </summary>
    public void InitMines()
    {
        if (level == null || level.goldDistrubtionType == Level.GOLD_DISTRIBUTION_TYPE.NONE)
            return;
        if (friendlyTeam != null)
            InitMinesForATeam(friendlyTeam);
        if (level.levelType == Level.LEVEL_TYPE.STANDARD && enemyTeam != null)
            InitMinesForATeam(enemyTeam);
        InitMinesForGoldRush();
    }

    /// <summary>The mines in front of one army's castle, as far out as its distribution puts them.</summary>
    public void InitMinesForATeam(Team team)
    {
        var c = team.castle.Transform.Position.X;
        float d = team.direction;
        switch (level?.goldDistrubtionType)
        {
            case Level.GOLD_DISTRIBUTION_TYPE.STANDARD:
                InitMine(c + 10.5f * d, 0.8f, team);
                // The second mine sits a little to the right of the first whichever way the army faces.
                InitMine(c + 10.5f * d + 0.25f, 0.2f, team);
                InitMine(c + 14f * d, 0.5f, team);
                InitMine(c + 17.5f * d, 0.8f, team);
                break;
            case Level.GOLD_DISTRIBUTION_TYPE.LIMITED:
                InitMine(c + 12f * d, 0.6f, team);
                InitMine(c + 22.5f * d, 0.4f, team);
                break;
        }
    }

    /// <summary>Sixteen mines around the middle of the field, slanted alternately for the army on their side.</summary>
    public void InitMinesForGoldRush()
    {
        if (level?.goldDistrubtionType != Level.GOLD_DISTRIBUTION_TYPE.GOLD_RUSH)
            return;
        var left = friendlyStatue?.Transform.Position.X ?? LeftEdgeBounds.Max.X;
        var right = enemyStatue?.Transform.Position.X ?? RightEdgeBounds.Min.X;
        var m = (left + right) / 2f;
        var player = friendlyTeam;
        var enemy = enemyTeam;
        InitMine(m - 10.5f, 0.2f, player);
        InitMine(m - 10.5f, 0.8f, player);
        InitMine(m + 10.5f, 0.2f, enemy);
        InitMine(m + 10.5f, 0.8f, enemy);
        InitMine(m - 1.5f, 0.5f, player);
        InitMine(m + 1.5f, 0.5f, enemy);
        InitMine(m - 1.5f, 0.2f, player);
        InitMine(m + 1.5f, 0.8f, enemy);
        InitMine(m - 3.5f, 0.8f, player);
        InitMine(m + 3.5f, 0.2f, enemy);
        InitMine(m - 3.5f, 0.2f, player);
        InitMine(m + 3.5f, 0.8f, enemy);
        InitMine(m - 5.5f, 0.4f, player);
        InitMine(m + 5.5f, 0.7f, enemy);
        InitMine(m - 4.8f, 0.7f, player);
        InitMine(m + 4.8f, 0.4f, enemy);
    }

    /// <summary>A mine at x and a height fraction of the field (0 the far edge, 1 the near one), slanted for the army.</summary>
    public void InitMine(float x, float heightFraction, Team? team)
    {
        var y = BATTLEFIELD_TOP + (BATTLEFIELD_BOTTOM - BATTLEFIELD_TOP) * heightFraction;
        InitMine(new Vector3(x, y, 0f), team);
    }

    /// <summary>Makes a mine from the template "Mine" at the position, moved along the army's slant when one is given.</summary>
    public void InitMine(Vector3 position, Team? team)
    {
        var template = Runtime.Resources.Load(MINE_TEMPLATE);
        if (template == null)
            return;
        var obj = Runtime.Instantiate(template, position);
        if (team != null)
            obj.Transform.Position = position + new Vector3(team.GetXOffsetFromY(position.X, position.Y), 0f, 0f);
        var mine = obj.GetComponentInChildren<Mine>();
        if (mine == null)
        {
            Log.Error($"The template \"{MINE_TEMPLATE}\" carries no mine.");
            Runtime.Destroy(obj);
            return;
        }
        mines.Add(mine);
    }
}
