using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Content.UI;

/// <summary>Scene objects of the hub that the run control and the screens show and hide: the confetti of a win,
/// hung on the main camera so it is seen wherever the run ended, and two placeholders (the sweat, the rating
/// pop-up's root) until their own work gives them a look. Values the scene already set are kept.</summary>
internal static class SharedSceneObjects
{
    private static readonly Color ConfettiA = Color.FromBytes(255, 214, 60);
    private static readonly Color ConfettiB = Color.FromBytes(236, 84, 120);

    public static void Build(MainScene hub)
    {
        var camera = GameObject.FindWithTag(Camera.MainCameraTag)?.Transform;
        if (camera is null)
        {
            Debug.LogWarning("Scene 0 has no main camera; the win's confetti has nowhere to show.");
        }

        hub.sweat ??= Hidden("Sweat", camera);
        hub.rateAppScreen ??= Hidden("RateAppScreen", null);
        hub.victoryEffect ??= VictoryConfetti(camera);
    }

    private static GameObject VictoryConfetti(Transform? holder)
    {
        var go = Child("VictoryEffect", holder);

        // In front of and above the view, thrown up so it rains down over the winner.
        go.Transform.LocalPosition = new Vector3(0f, 7f, 16f);
        go.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var p = go.AddComponent<ParticleSystem>();
        p.Loop = true;
        p.Duration = 1f;
        p.PlayOnAwake = false;
        p.EmissionRate = 70f;
        p.Bursts = [new ParticleBurst(0f, 80)];
        p.SimulationSpace = ParticleSystemSimulationSpace.World;
        p.StartLifetime = FloatRange.Between(1.4f, 2.4f);
        p.StartSpeed = FloatRange.Between(6f, 12f);
        p.StartSize = FloatRange.Between(0.25f, 0.5f);
        p.StartColor = ColorRange.Between(ConfettiA, ConfettiB);
        p.GravityModifier = 0.6f;
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 55f;
        p.Radius = 3f;
        p.MaxParticles = 400;
        p.Material = new Material("Confetti", Color.White);
        go.SetActive(false);
        return go;
    }

    private static GameObject Hidden(string name, Transform? parent)
    {
        var go = Child(name, parent);
        go.SetActive(false);
        return go;
    }

    private static GameObject Child(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, worldPositionStays: false);
        }

        return go;
    }
}
