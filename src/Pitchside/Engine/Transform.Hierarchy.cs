/*
 * Keeps both sides of each parent link in step: a child's _parent and the parent's ordered
 * _children list, with the order of roots left to the GameObject. SetParent moves a transform
 * between parents and first uses IsChildOf to keep the tree free of cycles; SetSiblingIndex only
 * reorders. Both call OnChildrenChanged after the list has changed, so overrides see the new
 * order.
 */
using System.Numerics;

namespace Pitchside.Engine;

/// <summary>The transform's place in the hierarchy: parent, children, siblings.</summary>
public partial class Transform
{
    public int childCount => _children.Count;

    /// <summary>The children in order, for <c>foreach (var child in transform)</c> without allocating.</summary>
    public ChildEnumerator GetEnumerator() => new(_children);

    public Transform GetChild(int index) => _children[index];

    /// <summary>A descendant by name, or by a slash-separated path of names ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Only direct children are searched for each part, and the first match wins without
            // backtracking: with two children "A", the path "A/B" gives null if only the second
            // has a "B".
            for (var i = 0; i < current._children.Count; i++)
            {
                if (current._children[i].gameObject.name == part)
                {
                    next = current._children[i];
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

    public bool IsChildOf(Transform ancestor)
    {
        // Starts at this transform, so it counts as its own child; SetParent relies on that to
        // refuse a transform as its own parent.
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? gameObject.RootIndex();

    /// <summary>Moves this transform among its siblings; later siblings draw on top and are hit first.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            gameObject.MoveRoot(index);
            return;
        }

        _parent._children.Remove(this);
        // The count is read after the removal: moving A to index 2 in A, B, C leaves B, C and
        // inserts at 2, giving B, C, A. Larger values such as int.MaxValue also land last.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
        _parent.OnChildrenChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves the transform under a new parent (null: the scene root); with <paramref name="worldPositionStays"/> it keeps its world placement.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = false)
    {
        if (newParent == _parent)
        {
            return;
        }

        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new ArgumentException($"\"{gameObject.name}\" cannot be parented under its own descendant \"{newParent.gameObject.name}\".");
        }

        // World values are computed through the current parent, so they must be read before the
        // links change.
        var worldPosition = worldPositionStays ? position : default;
        var worldRotation = worldPositionStays ? rotation : default;
        var worldScale = worldPositionStays ? lossyScale : default;
        var oldParent = _parent;
        if (oldParent is null)
        {
            gameObject.LeaveRoots();
        }
        else
        {
            oldParent._children.Remove(this);
            oldParent.OnChildrenChanged();
        }

        _parent = newParent;
        if (newParent is null)
        {
            gameObject.JoinRoots(oldParent?.gameObject.scene);
        }
        else
        {
            newParent._children.Add(this);
            newParent.OnChildrenChanged();
        }

        if (worldPositionStays)
        {
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // World scale 6 under a parent scale of 2 becomes local 3; a parent scale of 0 leaves
            // the value undivided.
            _localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
            rotation = worldRotation;
            position = worldPosition;
        }

        // Needed even when no local value was set, because the cached matrix was built from the
        // old parent.
        MarkWorldDirty();
        OnParentChanged();
        gameObject.RefreshActive();
    }

    internal List<Transform> children => _children;

    /// <summary>Walks a transform's children by index.</summary>
    public struct ChildEnumerator(List<Transform> children)
    {
        private int _index = -1;

        public readonly Transform Current => children[_index];

        /// <summary>
        /// Compares with the live count, so removing the current child during a loop skips the one
        /// after it.
        /// </summary>
        public bool MoveNext() => ++_index < children.Count;
    }
}
