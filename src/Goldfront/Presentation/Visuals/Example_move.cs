/*
 * Turns the pointer's screen position into a world point each frame; a press or release there sets
 * the flag that decides whether the object moves to it.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;
using Goldfront.Engine.Rendering;

namespace Goldfront.Presentation.Visuals;

/// <summary>A sprite the mouse can pick up and drag: pressed within the sprite it follows the pointer until released.</summary>
public sealed class Example_move : Component
{
    public bool isSelect;

    private SpriteRenderer? sprite;

    protected override void Start() => sprite = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        var input = Runtime.GetSystem<InputSystem>();
        var camera = Runtime.GetSystem<RenderWorld>()?.MainCamera;
        if (input == null || camera == null || sprite == null)
            return;
        var point = camera.ScreenToWorld(input.MousePosition);
        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            var offset = point - new Vector2(Transform.Position.X, Transform.Position.Y);
            // The position counts as the sprite's middle, so a width of 2 accepts presses up to 1
            // either side, edges included.
            var half = sprite.Size * 0.5f;
            isSelect = MathF.Abs(offset.X) <= half.X && MathF.Abs(offset.Y) <= half.Y;
        }
        // Checked after the press, so a click begun and ended within one frame moves nothing.
        if (input.GetMouseButtonUp(MouseButton.Left))
            isSelect = false;
        // The grab offset is not kept: the middle jumps to the pointer, and Z becomes 0.
        if (isSelect)
            Transform.Position = new Vector3(point, 0f);
    }
}
