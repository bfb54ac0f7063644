using System.Numerics;

namespace SnackLane.Platform;

/// <summary>Position, rotation and scale of a scene object relative to its parent, plus a widget's rectangle.</summary>
public sealed class Transform
{
    readonly List<Transform> _children = new();

    internal Transform(SceneObject owner) => GameObject = owner;

    public SceneObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    Vector3 _localPosition;
    Vector3 _localEulerAngles;
    Vector3 _localScale = Vector3.One;
    // The world matrix as last computed, good while _worldStale is false. A local write or a new parent marks the
    // object and its subtree stale; the marking stops at an object already stale, since its subtree is stale too,
    // so repeated writes cost nothing and an object that is not stale never has a stale ancestor.
    Affine2D _world;
    bool _worldStale = true;
    // Its inverse, made on the first read after the world matrix was made.
    Affine2D _worldInverse;
    bool _inverseStale = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; if (!_worldStale) MarkWorldStale(); }
    }

    /// <summary>Only z is drawn: a turn in degrees, counter-clockwise.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set { _localEulerAngles = value; if (!_worldStale) MarkWorldStale(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; if (!_worldStale) MarkWorldStale(); }
    }

    /// <summary>Extent of a widget in virtual pixels.</summary>
    public Vector2 RectSize { get; set; }
    /// <summary>Point of the rectangle that sits on the position: (0,0) bottom left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Affine2D LocalMatrix => Affine2D.FromTrs(
        new Vector2(LocalPosition.X, LocalPosition.Y), LocalEulerAngles.Z, new Vector2(LocalScale.X, LocalScale.Y));

    public Affine2D LocalToWorld
    {
        get
        {
            if (_worldStale)
            {
                _world = Parent is null ? LocalMatrix : Parent.LocalToWorld.Then(LocalMatrix);
                _worldStale = false;
                _inverseStale = true;
            }
            return _world;
        }
    }

    /// <summary>World to local space: the inverse of <see cref="LocalToWorld"/>.</summary>
    public Affine2D WorldToLocal
    {
        get
        {
            var world = LocalToWorld;
            if (_inverseStale)
            {
                _worldInverse = world.Inverse();
                _inverseStale = false;
            }
            return _worldInverse;
        }
    }

    // The setters test the mark first, so the write of an object already stale stays inline.
    void MarkWorldStale()
    {
        if (_worldStale) return;
        _worldStale = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkWorldStale();
    }

    /// <summary>World position; setting it keeps z and moves the object within its parent.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Parent is null ? new Vector2(LocalPosition.X, LocalPosition.Y)
                : Parent.LocalToWorld.Apply(new Vector2(LocalPosition.X, LocalPosition.Y));
            return new Vector3(p, LocalPosition.Z);
        }
        set
        {
            var p = Parent is null ? new Vector2(value.X, value.Y)
                : Parent.WorldToLocal.Apply(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(p, value.Z);
        }
    }

    /// <summary>The rectangle's corners in local space, pivot applied.</summary>
    public Vector2 RectMin => new(-Pivot.X * RectSize.X, -Pivot.Y * RectSize.Y);
    public Vector2 RectMax => RectMin + RectSize;
    public Vector2 RectCenterLocal => RectMin + RectSize * 0.5f;

    /// <summary>Whether a world point falls inside this widget's rectangle.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        // A widget scaled to nothing covers nothing; its inverse would be taken as the identity and catch taps.
        if (LocalToWorld.IsSingular) return false;
        var local = WorldToLocal.Apply(worldPoint);
        var min = RectMin;
        var max = RectMax;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>Finds a descendant by a path of child names such as "BG/View/Text".</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        int start = 0;
        while (current is not null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var name = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < current._children.Count; i++)
            {
                if (name.SequenceEqual(current._children[i].GameObject.Name))
                {
                    next = current._children[i];
                    break;
                }
            }
            current = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    public int GetSiblingIndex() => Parent is null ? GameObject.Scene?.RootIndexOf(GameObject) ?? 0 : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this object under a new parent, keeping its local values.</summary>
    public void SetParent(Transform? parent)
    {
        if (parent == Parent) return;
        bool wasActive = GameObject.ActiveInHierarchy;
        var scene = GameObject.Scene;
        if (Parent is not null) Parent._children.Remove(this);
        else scene?.RemoveRoot(GameObject);
        Parent = parent;
        MarkWorldStale();
        if (parent is not null) parent._children.Add(this);
        else scene?.AddRoot(GameObject);
        GameObject.OnHierarchyActivityMaybeChanged(wasActive);
    }

    internal void SetParentOnCreate(Transform parent)
    {
        Parent = parent;
        MarkWorldStale();
        parent._children.Add(this);
    }

    internal void DetachForDestroy()
    {
        if (Parent is not null) Parent._children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);
        Parent = null;
        MarkWorldStale();
    }
}
