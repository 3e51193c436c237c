/*
 * Looks up transforms below a root by exact, case-sensitive name, passing over destroyed children
 * and returning null when nothing matches. Resolve descends one level per path segment, while
 * FindDescendant searches the whole subtree for one name.
 */
using Hearth.Engine.Objects;

namespace Hearth.Engine.Animation;

/// <summary>Finds a descendant by a '/'-separated path of names without allocating.</summary>
internal static class TransformPath
{
    /// <summary>
    /// An empty path, or one of slashes alone, gives the root itself. The first matching sibling is
    /// final: with two children named "a", "a/b" is looked for only under the first.
    /// </summary>
    public static Transform? Resolve(Transform root, string path)
    {
        var current = root;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            // For "arm/hand", part is "arm" and rest becomes "hand"; the last segment leaves rest
            // empty, which ends the loop.
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            if (part.Length == 0)
            {
                continue;
            }

            Transform? next = null;
            var children = current.Children;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (!child.IsDestroyed && part.SequenceEqual(child.GameObject.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>The first descendant (depth first, in child order) named <paramref name="name"/>.</summary>
    public static Transform? FindDescendant(Transform root, string name)
    {
        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsDestroyed)
            {
                continue;
            }

            if (child.GameObject.Name == name)
            {
                return child;
            }

            // Searches this child's subtree before its next sibling, so a deep match can win over
            // a shallower one.
            var found = FindDescendant(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
