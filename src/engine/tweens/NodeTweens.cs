/*
 * Starts tweens on a node's transform by handing Tween.To a getter, a setter and a goal. Apart
 * from Spin, they read the start value when the tween begins, after any delay, so they leave from
 * wherever the node then is. A duration of zero or less sets the goal during the call.
 */
namespace Engine;

public static class NodeTweens
{
    extension(Node node)
    {
        public Tween MoveTo(Vector3 position, float duration) =>
            Tween.To(node, () => node.Position, value => node.Position = value, position, duration);

        public Tween MoveLocalTo(Vector3 position, float duration) =>
            Tween.To(node, () => node.LocalPosition, value => node.LocalPosition = value, position, duration);

        public Tween ScaleTo(Vector3 scale, float duration) =>
            Tween.To(node, () => node.LocalScale, value => node.LocalScale = value, scale, duration);

        public Tween ScaleTo(float scale, float duration) => node.ScaleTo(new Vector3(scale), duration);

        /// <summary>By the shortest way.</summary>
        public Tween RotateLocalTo(Quaternion rotation, float duration) =>
            Tween.To(
                node,
                () => node.LocalRotation,
                value => node.LocalRotation = value,
                rotation,
                duration,
                Quaternion.Slerp
            );

        /// <summary>Turns about one of the node's own axes, by any number of turns.</summary>
        public Tween Spin(Vector3 localAxis, float degrees, float duration)
        {
            // Taken at the call, not when the tween begins, so a rotation made during a delay is
            // overwritten.
            var start = node.LocalRotation;
            void Turn(float angle) => node.LocalRotation = start * Quaternion.AngleAxis(angle, localAxis);
            // Blends the angle as a plain number from 0, so 720 degrees makes two full turns.
            return Tween.To(node, () => 0f, Turn, degrees, duration);
        }
    }

    /// <summary>Kills every tween of a node or a component.</summary>
    public static void KillTweens(this Entity target, bool complete = false) =>
        target.World.Tweener.Kill(target, complete);
}
