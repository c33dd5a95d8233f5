using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Content.Characters;

/// <summary>What scene 0 needs for the characters: the player template and the faces for the world, and
/// the follow camera on the main camera.</summary>
public static class CharacterContent
{
    public const float FollowHeight = 82f;
    public const float StartPitch = 55f;

    /// <summary>Call while scene 0 builds, before its components wake.</summary>
    public static void Furnish(MainScene hub, World world)
    {
        ArgumentNullException.ThrowIfNull(hub);
        ArgumentNullException.ThrowIfNull(world);
        var crown = CrownTemplate.Build();
        world.localPlayerPrefab = PlayerTemplate.Build(crown);
        world.worldFaces = FaceTemplates.Build();
        world.worldCharacters = SkinPreview.BuildTemplates();

        var camera = GameObject.FindWithTag(Camera.MainCameraTag);
        if (camera is null)
        {
            Debug.LogError("Scene 0 has no main camera; nothing follows the player.");
            return;
        }

        var follow = camera.AddComponent<MainCamera>();

        // High enough that a 540 x 960 window shows a second of rolling at the starting speed to either side
        // (the view's half width is a third of the height above the ball), and nearly two along.
        follow.normalCameraPositionY = FollowHeight;

        // The start view looks a little higher than straight at the ball, so the ball sits low enough on the
        // main screen to stay clear of the stage strip above it, also after the size-up.
        follow.startCameraRotationX = StartPitch;
        hub.mainCamera = follow;
        world.mainCamera = follow;
    }
}
