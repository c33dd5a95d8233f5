namespace Swell.Engine.UI;

// Keeping the transform's local position and the rectangle's fields in step.
public sealed partial class RectTransform
{
    /// <summary>A new interface object with a rectangle (a template when <paramref name="parent"/> is a template).</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : parent.GameObject.CreateChild(name);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>A detached template root with a rectangle.</summary>
    public static RectTransform CreateTemplate(string name) => GameObject.CreateTemplate(name).AddComponent<RectTransform>();

    /// <summary>Makes sure the chain above and this rectangle reflect every change made so far.</summary>
    internal void EnsureFresh()
    {
        if (drivingCanvas is { } canvas)
        {
            canvas.EnsureFresh();
            return;
        }

        var parent = ParentRectTransform;
        parent?.EnsureFresh();
        Sync();
    }

    /// <summary>Notices a re-parent and a local position written to the transform behind the rectangle's back.</summary>
    internal void Sync()
    {
        var t = Transform;
        if (drivingCanvas is not null)
        {
            knownParent = t.Parent;
            return;
        }

        var local = t.LocalPosition;
        if (!hasWritten)
        {
            // A new rectangle keeps a place its transform was already given; otherwise it sits on its anchors.
            Relink(t.Parent);
            if (local.X == 0f && local.Y == 0f)
            {
                ApplyLocal();
            }
            else
            {
                Derive(local);
            }

            return;
        }

        var untouched = local.X == writtenLocal.X && local.Y == writtenLocal.Y;
        if (t.Parent != knownParent)
        {
            Relink(t.Parent);
            if (untouched)
            {
                // Local values kept: the anchors hold, so the position follows the new parent.
                ApplyLocal();
            }
            else
            {
                Derive(local);
            }

            ApplyDescendants();
            return;
        }

        if (!untouched)
        {
            Derive(local);
        }
    }

    /// <summary>Whether <see cref="Sync"/> would find nothing to do: no re-parent, no position written behind its back.</summary>
    internal bool IsInStep()
    {
        var t = Transform;
        if (t.Parent != knownParent)
        {
            return false;
        }

        if (drivingCanvas is not null)
        {
            return true;
        }

        var local = t.LocalPosition;
        return hasWritten && local.X == writtenLocal.X && local.Y == writtenLocal.Y;
    }

    /// <summary>Writes every rectangle below this one into its transform again (after a size change).</summary>
    internal void ApplyDescendants()
    {
        var kids = Transform.children;
        for (var i = 0; i < kids.Count; i++)
        {
            var rt = kids[i].GameObject.GetComponent<RectTransform>();
            if (rt is null)
            {
                continue;
            }

            rt.Sync();
            rt.ApplyLocal();
            rt.ApplyDescendants();
        }
    }

    internal void ApplyLocal()
    {
        if (drivingCanvas is { } canvas)
        {
            canvas.PlaceRoot();
            return;
        }

        var p = AnchorReference() + anchoredPosition;
        var t = Transform;
        var l = t.LocalPosition;
        if (l.X != p.X || l.Y != p.Y)
        {
            t.LocalPosition = new Vector3(p.X, p.Y, l.Z);
        }

        writtenLocal = p;
        hasWritten = true;
    }

    private void Relink(Transform? parent)
    {
        LayoutInputs.Changed();
        knownParent = parent;
        parentRect = parent?.GameObject.GetComponent<RectTransform>();
    }

    private void Derive(Vector3 local)
    {
        anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference();
        writtenLocal = new Vector2(local.X, local.Y);
        hasWritten = true;
        NotePositionChange();
    }

    /// <summary>A position is a layout input only where a layout group places this rectangle.</summary>
    private void NotePositionChange()
    {
        var components = Transform.Parent?.GameObject.components;
        if (components is null)
        {
            return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup)
            {
                LayoutInputs.Changed();
                return;
            }
        }
    }

    /// <summary>Where in the parent's local space the anchors put the pivot before the anchored position.</summary>
    private Vector2 AnchorReference()
    {
        var parent = ParentRectTransform;
        if (parent is null)
        {
            return Vector2.Zero;
        }

        var r = parent.Rect;
        return r.Min + (r.Size * (anchorMin + ((anchorMax - anchorMin) * pivot)));
    }

    private void SetField(ref Vector2 field, Vector2 value, bool resizes)
    {
        Sync();
        if (field == value)
        {
            return;
        }

        field = value;
        if (resizes)
        {
            LayoutInputs.Changed();
        }
        else
        {
            NotePositionChange();
        }

        ApplyLocal();
        if (resizes)
        {
            ApplyDescendants();
        }
    }

    private void SetSizeAndPosition(Vector2 size, Vector2 position)
    {
        Sync();
        LayoutInputs.Changed();
        sizeDelta = size;
        anchoredPosition = position;
        ApplyLocal();
        ApplyDescendants();
    }
}
