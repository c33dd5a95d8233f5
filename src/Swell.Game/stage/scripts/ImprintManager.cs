using Swell.Engine;
using Swell.Game.Characters;

namespace Swell.Game.Stage.Scripts;

/// <summary>A ground that takes imprints of the characters rolling over it. There is no depth camera or compute
/// here: a height map on the CPU is stamped from the characters' positions and sizes under the camera's view,
/// refilled a little on the frames <see cref="Refill"/> allows, and handed to the ground's material as
/// "_HeightTex" (and drawn as its main texture).</summary>
public sealed class ImprintManager : MonoBehaviour
{
    public const string GroundShader = "Custom/ImprintableGround";
    public const string HeightProperty = "_HeightTex";
    public const float ReduceStep = 0.00490625f;

    // Set by the stage builder, like an editor would.
    public int RenderSize_X = 256;
    public int RenderSize_Y = 256;
    public bool Refill;
    public float RefillSpeed = 0.1f;
    public bool Elastic;
    public ImprintKernel? ComputeShader;
    public Camera? OrthographicCamera;
    public MeshRenderer? GroundRenderer;
    public MeshRenderer? OptionalRenderer;
    public Texture2D? imprintTexture;
    public Texture2D? memoryTexture;
    public float refillAccumulator;

    /// <summary>The world size the camera looks at, x by z, centred under it.</summary>
    public Vector2 viewSize = new(100f, 100f);

    /// <summary>The colour of a full-depth imprint; untouched ground is white under the material's tint.</summary>
    public Color pressedColor = new(0.35f, 0.45f, 0.7f);

    private LocalPlayer? player;

    protected override void Start()
    {
        if (OrthographicCamera is null)
        {
            Debug.Log(GameObject.Name + " need a Camera !");
            Enabled = false;
            return;
        }

        imprintTexture = new Texture2D(RenderSize_X, RenderSize_Y, "Imprint") { Smooth = true };
        imprintTexture.Fill(Color.White);
        ComputeShader ??= new ImprintKernel();
        ComputeShader.Resize(RenderSize_X, RenderSize_Y);
        player = GameObject.FindWithTag("Player")?.GetComponent<LocalPlayer>();
        if (!Refill)
        {
            Bind(imprintTexture);
            return;
        }

        memoryTexture = new Texture2D(RenderSize_X, RenderSize_Y, "ImprintMemory") { Smooth = true };
        memoryTexture.Fill(Color.White);
        Bind(memoryTexture);
    }

    protected override void Update()
    {
        var kernel = ComputeShader!;
        if (!Refill && Elastic)
        {
            // Depth cleared every frame: only what presses now shows.
            kernel.Clear();
        }

        var reduce = 0f;
        if (Refill)
        {
            refillAccumulator += RefillSpeed * Time.DeltaTime;
            if (refillAccumulator >= ReduceStep)
            {
                refillAccumulator -= ReduceStep;
                reduce = ReduceStep;
            }
        }

        kernel.Reduce(reduce);
        StampCharacters(kernel);
        kernel.Paint(Refill ? memoryTexture! : imprintTexture!, pressedColor);
    }

    protected override void OnDestroy()
    {
        // Both maps go with the ground, and a ground that never set up has none.
        imprintTexture = null;
        memoryTexture = null;
        ComputeShader?.Release();
    }

    private void StampCharacters(ImprintKernel kernel)
    {
        var centre = OrthographicCamera!.Transform.Position;
        if (player is not null && EngineObject.Exists(player.GameObject))
        {
            Stamp(kernel, player, centre);
        }

        foreach (var rival in AI.enemyList)
        {
            Stamp(kernel, rival, centre);
        }
    }

    private void Stamp(ImprintKernel kernel, PlayerParents character, Vector3 centre)
    {
        if (character.isDead || character.outOfStage || character.isJump || !character.GameObject.ActiveInHierarchy)
        {
            return;
        }

        var p = character.thisTransform.Position;
        var u = ((p.X - centre.X) / viewSize.X) + 0.5f;
        // The ground's top face runs its image rows from its far edge (+z) toward the near one.
        var v = 0.5f - ((p.Z - centre.Z) / viewSize.Y);
        var radius = character.scale * 0.5f;
        kernel.Stamp(u, v, radius / viewSize.X, radius / viewSize.Y);
    }

    private void Bind(Texture2D texture)
    {
        if (GroundRenderer?.Material is not { } ground)
        {
            Debug.Log(GameObject.Name + " need a MeshRenderer !");
        }
        else if (ground.ShaderName != GroundShader)
        {
            Debug.Log(GroundRenderer.GameObject.Name + " need to use the 'Custom/ImprintableGround' shader !");
        }
        else
        {
            ground.SetTexture(HeightProperty, texture);

            // The backend has one lit shader; the height map shows through the main texture.
            ground.MainTexture = texture;
        }

        if (OptionalRenderer?.Material is { } optional)
        {
            optional.MainTexture = texture;
        }
    }
}
