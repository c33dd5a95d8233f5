using Swell.Engine;

namespace Swell.Game.Content.Characters;

/// <summary>The particle effects a character carries, as an editor would have set them. Positions are in
/// the character's local units (its size is its scale), so every effect grows with it.</summary>
internal static class CharacterEffects
{
    private static readonly Color Snow = new(0.96f, 0.98f, 1f, 0.9f);

    /// <summary>A snow spray under one side of the ball, thrown back and up while it rolls.</summary>
    public static ParticleSystem SnowSpray(GameObject root, string name, float side)
    {
        var go = root.CreateChild(name);
        go.Transform.LocalPosition = new Vector3(0.28f * side, -0.42f, -0.2f);

        // The cone looks back and up, out from under the ball.
        go.Transform.LocalEulerAngles = new Vector3(-35f, 180f + (20f * side), 0f);
        var p = go.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.SimulationSpace = ParticleSystemSimulationSpace.World;
        p.EmissionRate = 30f;
        p.StartLifetime = FloatRange.Between(0.35f, 0.6f);
        p.StartSpeed = FloatRange.Between(4f, 7f);
        p.StartSize = FloatRange.Between(0.05f, 0.1f);
        p.StartColor = Snow;
        p.GravityModifier = 2f;
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 20f;
        p.Radius = 0.05f;
        p.MaxParticles = 60;
        p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
        p.Material = new Material(name, Color.White);
        return p;
    }

    /// <summary>The burst at death and when pressed, in the ball's colour.</summary>
    public static GameObject Burst(GameObject root, Color color)
    {
        var go = root.CreateChild("DestroyEffect");
        var p = go.AddComponent<ParticleSystem>();
        p.Loop = false;
        p.Duration = 1f;
        p.EmissionRate = 0f;
        p.Bursts = [new ParticleBurst(0f, 40)];
        p.SimulationSpace = ParticleSystemSimulationSpace.World;
        p.StartLifetime = FloatRange.Between(0.6f, 1.1f);
        p.StartSpeed = FloatRange.Between(8f, 16f);
        p.StartSize = FloatRange.Between(0.12f, 0.25f);
        p.StartColor = ColorRange.Between(color, Color.Lerp(color, Color.White, 0.5f));
        p.GravityModifier = 1.5f;
        p.Shape = ParticleShape.Sphere;
        p.Radius = 0.3f;
        p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        p.Material = new Material("Burst", Color.White);
        go.SetActive(false);
        return go;
    }

    /// <summary>Sparks while the character is hit or shrinking; the code sets the rate (200 while hit).</summary>
    public static GameObject HitSparks(GameObject root)
    {
        var go = root.CreateChild("HitEffect");
        var p = go.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.EmissionRate = 0f;
        p.SimulationSpace = ParticleSystemSimulationSpace.World;
        p.StartLifetime = FloatRange.Between(0.2f, 0.4f);
        p.StartSpeed = FloatRange.Between(6f, 12f);
        p.StartSize = FloatRange.Between(0.04f, 0.08f);
        p.StartColor = ColorRange.Between(new Color(1f, 0.95f, 0.5f), new Color(1f, 0.6f, 0.2f));
        p.Shape = ParticleShape.Sphere;
        p.Radius = 0.45f;
        p.MaxParticles = 200;
        p.Material = new Material("Sparks", Color.White);
        return go;
    }

    /// <summary>Rising sparkles when the player grows from an item or a rival.</summary>
    public static GameObject LevelUp(GameObject root)
    {
        var go = root.CreateChild("LevelUpEffect");
        go.Transform.LocalPosition = new Vector3(0f, -0.4f, 0f);
        go.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var p = go.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = false;
        p.Duration = 0.6f;
        p.EmissionRate = 0f;
        p.Bursts = [new ParticleBurst(0f, 24), new ParticleBurst(0.2f, 16)];
        p.StartLifetime = FloatRange.Between(0.6f, 1f);
        p.StartSpeed = FloatRange.Between(0.6f, 1.4f);
        p.StartSize = FloatRange.Between(0.05f, 0.1f);
        p.StartColor = ColorRange.Between(new Color(1f, 1f, 0.6f), new Color(0.6f, 1f, 0.7f));
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 15f;
        p.Radius = 0.5f;
        p.Material = new Material("LevelUp", Color.White);
        return go;
    }

    /// <summary>The splash when a character that left the stage sinks out of sight.</summary>
    public static GameObject Splash(GameObject root)
    {
        var go = root.CreateChild("FormUp");
        go.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var p = go.AddComponent<ParticleSystem>();
        p.Loop = false;
        p.Duration = 1f;
        p.EmissionRate = 0f;
        p.Bursts = [new ParticleBurst(0f, 30)];
        p.SimulationSpace = ParticleSystemSimulationSpace.World;
        p.StartLifetime = FloatRange.Between(0.5f, 0.9f);
        p.StartSpeed = FloatRange.Between(6f, 10f);
        p.StartSize = FloatRange.Between(0.1f, 0.2f);
        p.StartColor = new Color(0.8f, 0.92f, 1f, 0.9f);
        p.GravityModifier = 2f;
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 30f;
        p.Material = new Material("Splash", Color.White);
        go.SetActive(false);
        return go;
    }

    /// <summary>A few snow puffs thrown about the ball while it rolls (the player's own).</summary>
    public static ParticleSystem Puffs(GameObject root)
    {
        var go = root.CreateChild("SnowParticle");
        go.Transform.LocalPosition = new Vector3(0f, -0.45f, 0f);
        go.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var p = go.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.EmissionRate = 6f;
        p.SimulationSpace = ParticleSystemSimulationSpace.World;
        p.StartLifetime = FloatRange.Between(0.4f, 0.8f);
        p.StartSpeed = FloatRange.Between(1f, 3f);
        p.StartSize = FloatRange.Between(0.06f, 0.12f);
        p.StartColor = Snow;
        p.GravityModifier = 1f;
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 60f;
        p.Radius = 0.4f;
        p.MaxParticles = 30;
        p.Material = new Material("Puffs", Color.White);
        return p;
    }
}
