using Swell.Engine;

namespace Swell.Game.UI;

/// <summary>What the result screens know of the 3D preview figure drawn over them: the render layer only the
/// preview camera draws, the figure's animator names, and the poses the screens put it in.</summary>
public static class PreviewFigure
{
    /// <summary>Drawn by the preview camera alone; the main camera leaves it out.</summary>
    public const int Layer = 20;

    public const string IdleState = "Idle";
    public const string DeathState = "Death";
    public const string DeathTrigger = "Death";

    /// <summary>The colour of a filled shape above its fill level.</summary>
    public const string EmptyColorProperty = "_EmptyColor";

    /// <summary>The gauge at 100 %: 100 × 2.95 × 0.01 − 0.65 in single precision.</summary>
    public const float FullHeight = 2.3000002f;

    /// <summary>Puts a copy of face template <paramref name="skin"/> on <paramref name="model"/> as the figure's
    /// face (<see cref="MainUI.face"/>); null when there is no model or no such template.</summary>
    public static GameObject? WearFace(GameObject? model, GameObject[] templates, int skin)
    {
        if (!EngineObject.Exists(model) || (uint)skin >= (uint)templates.Length || templates[skin] is not { } template)
        {
            return null;
        }

        var face = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        MainUI.face = face;
        face.Transform.SetParent(model.Transform, worldPositionStays: true);
        face.Transform.LocalPosition = ScreenParents.FaceLocalPosition;
        face.Transform.LocalEulerAngles = ScreenParents.FaceLocalEuler;
        face.Transform.LocalScale = Vector3.One;
        return face;
    }

    /// <summary>Puts the figure back to its resting pose, so that a death played on an earlier screen does not
    /// linger on a gauge screen, which holds the figure still.</summary>
    public static void Rest(GameObject? figure)
    {
        if (EngineObject.Exists(figure) && figure.GetComponent<Animator>() is { } animator)
        {
            animator.Rebind();
        }
    }

    /// <summary>Starts the death animation from the resting pose.</summary>
    public static void PlayDeath(GameObject? figure)
    {
        if (!EngineObject.Exists(figure) || figure.GetComponent<Animator>() is not { } animator)
        {
            return;
        }

        animator.Enabled = true;
        animator.Rebind();
        animator.SetTrigger(DeathTrigger);
    }

    /// <summary>Moves a whole object tree onto the preview layer (faces made for the world are on another).</summary>
    public static void MoveToLayer(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Layer = Layer;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            MoveToLayer(t.GetChild(i).GameObject);
        }
    }
}
