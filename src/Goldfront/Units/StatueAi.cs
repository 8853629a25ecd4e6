using Goldfront.Battle;

namespace Goldfront.Units;

/// <summary>A statue stands where it was built: its decision step does nothing.</summary>
public class StatueAi(Unit unit) : Ai(unit)
{
    public override void Update()
    {
    }
}
