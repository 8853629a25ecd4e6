using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;

namespace Goldfront.Presentation.ControlPanels;

/// <summary>Shows the W, A, S, D direction on the joystick: the knob leans that way while the keys are held and the
/// battle's controller eases it home once they are let go.</summary>
public sealed class KeyboardKnob : Component
{
    /// <summary>How far the knob leans, in the joystick area's units.</summary>
    public const float REACH = 60f;

    public Controls? panel;

    protected override void Update()
    {
        var input = Runtime.GetSystem<InputSystem>();
        if (input == null || panel == null || Runtime.Time.TimeScale == 0f)
            return;
        var direction = Controls.KeyboardDirection(input);
        if (direction.X != 0f || direction.Y != 0f)
            Transform.LocalPosition = panel.joystickOrigin + new System.Numerics.Vector3(direction * REACH, 0f);
    }
}
