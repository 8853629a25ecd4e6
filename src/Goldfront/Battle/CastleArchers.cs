namespace Goldfront.Battle;

/// <summary>The archers on an army's wall; the more units are garrisoned, the more of them step forward and shoot.</summary>
public class CastleArchers
{
    public const int NUM_CASTLE_ARCHERS = 4;

    public readonly Team team;

    public CastleArchers(Team team) => this.team = team;

    /// <summary>Each physics step: which archers stand forward.</summary>
    public void Update()
    {
    }
}
