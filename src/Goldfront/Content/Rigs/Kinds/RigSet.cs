using Goldfront.Engine.Skeletal;

namespace Goldfront.Content.Rigs.Kinds;

/// <summary>A kind's finished rig and the looks its unit template reads.</summary>
internal sealed record RigSet(SkeletonData Data, UnitLooks Looks);
