using Goldfront.Battle;

namespace Goldfront.Units;

/// <summary>
/// An army's statue: its life in the battle. It never moves or fights; when it dies the level's win rule ends the
/// battle.
/// </summary>
public class Statue : Unit
{
    public bool isPassiveIncomeEnabled = true;

    public Statue()
    {
        type = Type.STATUE;
        prefabType = Type.STATUE;
    }

    /// <summary>Sets health and maximum health; the level calls it before the armies are built.</summary>
    public void SetHealth(int newHealth)
    {
        health = newHealth;
        maxHealth = newHealth;
    }

    public override void Init(Team? team)
    {
        this.team = team;
        ai = new Ai(this);
        hasInited = true;
        Game.SetRenderLayer(GameObject, Transform.Position.Y);
    }

    public override void Kill(bool isHeadShot, int dir, bool isSpearHeadShot) => health = 0;
}
