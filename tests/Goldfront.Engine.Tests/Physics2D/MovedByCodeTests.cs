/*
 * Checks that physics takes up transforms changed by code between steps. A Scene builds the
 * objects, Apply makes one named move on them, PhysicsFixture runs the steps, and AssertInStep
 * compares what the body and the colliders hold with what their transforms say now. The theory
 * tries a single move in a fresh scene, at rest and in motion; the fact piles the moves up in one
 * scene with a step after each. The name is the only link between MoveNames and the cases in
 * Apply, so the two must be changed together.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Physics2D;

namespace Goldfront.Engine.Tests.Physics2D;

/// <summary>
/// Colliders and bodies keep what they last read from their transforms and settle most steps by comparing with it:
/// every way code can move a transform between steps must still be taken up by the next one.
/// </summary>
public class MovedByCodeTests
{
    /// <summary>
    /// Allows for rounding in the body's place and turn and in the swept box test; poses and half
    /// sizes are compared without it.
    /// </summary>
    private const float Slack = 1e-5f;

    public static TheoryData<string> Moves => new(MoveNames);

    private static readonly string[] MoveNames =
    [
        "none", "body local position", "body world position", "body turn", "body scale", "body mirror", "part local position",
        "part turn", "holder move", "holder turn", "holder scale", "grandholder move", "reparent keeping the place",
        "reparent under the other holder as it stands", "unparent", "post move", "post turn", "post scale",
        "post under the holder", "move and move back",
    ];

    [Theory]
    [MemberData(nameof(Moves))]
    public void EveryMoveByCodeIsTakenUpByTheNextStep(string move)
    {
        // A fresh scene for each velocity keeps one run's move out of the other. At rest, the move
        // by code is the only thing that changes a place; at (1, -0.5) the first three steps alone
        // carry the body by (0.06, -0.03).
        foreach (var velocity in new[] { Vector2.Zero, new Vector2(1f, -0.5f) })
        {
            var scene = new Scene(velocity);
            // A few steps first, so every collider and body has settled on what it read and a moving body has moved.
            scene.Physics.Steps(3);
            scene.AssertInStep();

            scene.Apply(move);
            // A body reads a move at once, before any step.
            scene.AssertBodyFollowsItsTransform();
            scene.Physics.Steps(1);
            scene.AssertInStep();
            // And the step after, which starts where this one ended.
            scene.Physics.Steps(1);
            scene.AssertInStep();
        }
    }

    [Fact]
    public void MovesBetweenEveryStepAreAllTakenUp()
    {
        var scene = new Scene(new Vector2(0.5f, 0.25f));
        for (var i = 0; i < 3 * MoveNames.Length; i++)
        {
            // 7 shares no factor with the 20 names, so the indices run 0, 7, 14, 1, 8 and so on,
            // and 60 rounds make each move three times. A list whose length is a multiple of 7
            // would break this: with 21 names only 0, 7 and 14 would ever come up.
            scene.Apply(MoveNames[i * 7 % MoveNames.Length]);
            scene.Physics.Steps(1);
            scene.AssertInStep();
        }
    }

    /// <summary>A body with a box on a holder under a grandholder, a circle on a child part, and a box post with no body.</summary>
    private sealed class Scene
    {
        private readonly Transform grandholder;
        private readonly Transform holder;
        private readonly Transform otherHolder;
        private readonly Transform part;
        private readonly Rigidbody2D body;
        private readonly Collider2D[] colliders;

        /// <summary>
        /// Before any turn or scale the body stands at (1, 2) + (0.5, 0) = (1.5, 2) in the world,
        /// and the circle's centre at (1.5, 2) + (0.3, 0.8) + (0.05, 0) = (1.85, 2.8). The offsets
        /// keep the shapes off their transforms' origins, so a turn or a mirror shifts their
        /// centres too.
        /// </summary>
        public Scene(Vector2 velocity)
        {
            grandholder = Physics.Runtime.CreateObject("Grandholder").Transform;
            holder = Physics.Runtime.CreateObject("Holder", grandholder).Transform;
            holder.LocalPosition = new Vector3(1f, 2f, 0f);
            otherHolder = Physics.Runtime.CreateObject("Other holder").Transform;
            otherHolder.LocalPosition = new Vector3(-3f, 1f, 0f);
            // Because of this turn, a body put under this holder as it stands changes its world
            // rotation as well as its position.
            otherHolder.LocalRotation = 40f;
            var unit = Physics.Runtime.CreateObject("Unit", holder);
            unit.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
            body = unit.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            body.Velocity = velocity;
            var box = unit.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.4f, 1f);
            box.Offset = new Vector2(0.1f, 0.5f);
            box.IsTrigger = true;
            part = Physics.Runtime.CreateObject("Part", unit.Transform).Transform;
            part.LocalPosition = new Vector3(0.3f, 0.8f, 0f);
            var circle = part.GameObject.AddComponent<CircleCollider2D>();
            circle.Radius = 0.2f;
            circle.Offset = new Vector2(0.05f, 0f);
            var post = Physics.Wall(new Vector2(4f, 0f), new Vector2(0.5f, 2f)).Collider;
            post.Offset = new Vector2(0f, 1f);
            // Post reads index 2, so the post must stay third.
            colliders = [box, circle, post];
        }

        /// <summary>
        /// The initialiser runs before the constructor's body, so the fixture is ready when the
        /// first object is created.
        /// </summary>
        public PhysicsFixture Physics { get; } = new();

        private Transform Post => colliders[2].Transform;

        public void Apply(string move)
        {
            var t = body.Transform;
            switch (move)
            {
                case "none":
                    break;
                case "body local position":
                    t.LocalPosition += new Vector3(0.25f, -0.5f, 0f);
                    break;
                case "body world position":
                    t.Position = new Vector3(t.Position.X - 0.75f, t.Position.Y + 0.125f, t.Position.Z);
                    break;
                case "body turn":
                    t.LocalRotation += 30f;
                    break;
                case "body scale":
                    t.LocalScale *= new Vector3(1.5f, 0.75f, 1f);
                    break;
                case "body mirror":
                    // A second mirror undoes the first, so in the long run the body is mirrored,
                    // restored and mirrored again.
                    t.LocalScale *= new Vector3(-1f, 1f, 1f);
                    break;
                case "part local position":
                    part.LocalPosition += new Vector3(-0.1f, 0.2f, 0f);
                    break;
                case "part turn":
                    part.LocalRotation += 45f;
                    break;
                case "holder move":
                    holder.LocalPosition += new Vector3(0.5f, 0.5f, 0f);
                    break;
                case "holder turn":
                    holder.LocalRotation += 20f;
                    break;
                case "holder scale":
                    holder.LocalScale *= new Vector3(1.25f, 1.25f, 1f);
                    break;
                case "grandholder move":
                    grandholder.LocalPosition += new Vector3(-1f, 0.25f, 0f);
                    break;
                case "reparent keeping the place":
                    // The parent is chosen by where the body is now, so the move changes something
                    // each time it is repeated. A body left without a parent by "unparent" goes
                    // back under the holder.
                    t.SetParent(t.Parent == holder ? otherHolder : holder);
                    break;
                case "reparent under the other holder as it stands":
                    t.SetParent(t.Parent == holder ? otherHolder : holder, worldPositionStays: false);
                    break;
                case "unparent":
                    t.SetParent(t.Parent == null ? holder : null, worldPositionStays: false);
                    break;
                case "post move":
                    Post.LocalPosition += new Vector3(0f, 0.5f, 0f);
                    break;
                case "post turn":
                    Post.LocalRotation += 15f;
                    break;
                case "post scale":
                    Post.LocalScale *= new Vector3(1f, 1.5f, 1f);
                    break;
                case "post under the holder":
                    Post.SetParent(Post.Parent == null ? holder : null, worldPositionStays: false);
                    break;
                case "move and move back":
                    holder.LocalPosition += new Vector3(2f, 0f, 0f);
                    // The read makes the body take up the place 2 units away before the holder
                    // returns. Without it the two moves would cancel out unseen, and the step
                    // would have nothing to recover from.
                    _ = body.Position;
                    holder.LocalPosition -= new Vector3(2f, 0f, 0f);
                    break;
                default:
                    // A name with no case fails here instead of passing as a move that did
                    // nothing.
                    throw new ArgumentException(move);
            }
        }

        public void AssertBodyFollowsItsTransform()
        {
            // A body under a parent keeps its own position, not the transform's rounding of it.
            var p = body.Transform.Position;
            Assert.Equal(p.X, body.Position.X, Slack);
            Assert.Equal(p.Y, body.Position.Y, Slack);
            Assert.Equal(body.Transform.Rotation, body.Rotation, Slack);
        }

        /// <summary>Every collider stands where a fresh placement by its transform puts it, inside its swept box.</summary>
        public void AssertInStep()
        {
            AssertBodyFollowsItsTransform();
            foreach (var collider in colliders)
            {
                // The expected pose is worked out anew from the transform as it is now, and must
                // equal the stored one with no tolerance.
                collider.Place(collider.Transform.LocalToWorld, out var pose, out var half);
                Assert.Equal(pose, collider.EndPose);
                Assert.Equal(half, collider.HalfSize);
                var at = collider.Bounds;
                var swept = collider.SweptAabb;
                // The test is one-sided: the swept box must hold the bounds at the end of the
                // step, but may reach further, as it does when the collider has moved.
                Assert.True(swept.LowerBound.X <= at.Min.X + Slack && swept.LowerBound.Y <= at.Min.Y + Slack);
                Assert.True(swept.UpperBound.X >= at.Max.X - Slack && swept.UpperBound.Y >= at.Max.Y - Slack);
            }
        }
    }
}
