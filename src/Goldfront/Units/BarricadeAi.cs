using Goldfront.Battle;

namespace Goldfront.Units;

/// <summary>A barricade only stands in the way: its decision step does nothing.</summary>
public class BarricadeAi(Unit unit) : Ai(unit)
{
    public override void Update()
    {
    }
}
