using Swell.Engine;

namespace Swell.Game.Flow;

/// <summary>Owns the player character and the rival manager: makes the player once, and after every map load
/// collects the new stage's spawn markers and readies the player, the rivals and the camera for it.</summary>
public sealed partial class World : MonoBehaviour
{
    private const string CrownTag = "Crown";
    private const string EnemyPositionTag = "EnemyPosition";
    private const string PlayerPositionTag = "PlayerPosition";

    // Published at creation: the very arrays of the instance.
    public static GameObject[] faces = [];
    public static GameObject[] characters = [];

    /// <summary>The spawn markers of the loaded stage: rival markers in query order, the player's last.</summary>
    public static readonly List<GameObject> randomPositionList = [];

    /// <summary>The crown on the last winner, if one is placed.</summary>
    public static GameObject? crown;

    public GameObject? localPlayerPrefab;

    // Set by the scene builder, like an editor would.
    public GameObject[] worldFaces = [];
    public GameObject[] worldCharacters = [];

    /// <summary>The player character made at creation.</summary>
    public GameObject? localPlayerObject;

    public static void ResetStatics()
    {
        faces = [];
        characters = [];
        randomPositionList.Clear();
        crown = null;
    }

    protected override void Awake()
    {
        if (localPlayerPrefab is not null)
        {
            localPlayerObject = Instantiate(localPlayerPrefab, Vector3.Zero, Quaternion.Identity);
            localPlayerObject.Transform.SetParent(Transform, worldPositionStays: true);
            TakePlayer(localPlayerObject);
        }
        else
        {
            Debug.LogError("World has no player template; the stages are played without a player.");
        }

        faces = worldFaces;
        characters = worldCharacters;
    }

    public void Init()
    {
        foreach (var c in GameObject.FindGameObjectsWithTag(CrownTag))
        {
            Destroy(c);
        }

        if (Exists(crown))
        {
            Destroy(crown);
        }

        crown = null;
        CollectMarkers();
        InitPlayer();
        InitRivals();
        InitCamera();
    }

    /// <summary>Starts the player's movement, then the rivals.</summary>
    public void StartGame()
    {
        StartPlayer();
        StartRivals();
    }

    /// <summary>Refills the marker list from the loaded stage.</summary>
    public static void CollectMarkers()
    {
        randomPositionList.Clear();
        randomPositionList.AddRange(GameObject.FindGameObjectsWithTag(EnemyPositionTag));
        var player = GameObject.FindWithTag(PlayerPositionTag);
        if (player is not null)
        {
            randomPositionList.Add(player);
        }
    }

    // Places that the character and rival code fills in.
    partial void TakePlayer(GameObject created);

    partial void InitPlayer();

    partial void InitRivals();

    partial void InitCamera();

    partial void StartPlayer();

    partial void StartRivals();
}
