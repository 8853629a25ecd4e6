namespace Goldfront.Content.Rigs.Moves;

/// <summary>
/// The joints the poses of every two-legged figure are written in. "Near" is the side that faces the viewer when the
/// figure faces right (+x); a rig maps each joint to its own bone name (the weapon hand is "minerarm4").
/// </summary>
internal enum Joint
{
    Root,
    Hip,
    Torso,
    Head,
    UpperArmNear,
    ForearmNear,
    HandNear,
    UpperArmFar,
    ForearmFar,
    HandFar,
    ThighNear,
    ShinNear,
    FootNear,
    ThighFar,
    ShinFar,
    FootFar,
    Weapon,
}
