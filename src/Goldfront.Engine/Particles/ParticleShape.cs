/*
 * Selects the corner outline ParticleEmitter draws; only squares get rotated.
 */
namespace Goldfront.Engine.Particles;

public enum ParticleShape
{
    Circle,
    Square,
}
