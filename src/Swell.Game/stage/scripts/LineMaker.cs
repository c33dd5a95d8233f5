/*
 * Copies two transforms' positions into points 0 and 1 of a line every frame, leaving it untouched
 * while any of the three references is null.
 */
using Swell.Engine;

namespace Swell.Game.Stage.Scripts;

/// <summary>Keeps a two-point line drawn between two objects.</summary>
public sealed class LineMaker : MonoBehaviour
{
    public LineRenderer? lineRenderer;
    public Transform? left;
    public Transform? rihgt;

    protected override void Update()
    {
        if (lineRenderer is null || left is null || rihgt is null)
        {
            return;
        }

        lineRenderer.SetPosition(0, left.Position);
        lineRenderer.SetPosition(1, rihgt.Position);
    }
}
