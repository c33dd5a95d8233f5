using System.Collections;
using System.Globalization;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>The reward-skin gauge: a percentage that fills on the preview model after a run and, at 100,
/// grants the next skin of the fixed order.</summary>
public abstract partial class ScreenParents
{
    public static readonly Vector3 FaceLocalPosition = new(0f, 0.344f, 0.4f);
    public static readonly Vector3 FaceLocalEuler = new(-21.6f, 0f, 0f);
    public static readonly Vector3 FigureEuler = new(16.001f, 168.645f, -1.721f);
    public static readonly Vector3 FigureLocalPosition = new(0f, 0.77f, 3.85f);

    /// <summary>The opening of a result that gives no win (a fall, a skip): the gem line, the figure at rest,
    /// the buttons held until the gauge the hub starts next ends, and the gauge's gain kept in the backup.</summary>
    protected void OpenFallResult()
    {
        if (MainScene.isBonusMode)
        {
            SetText(killText, "Gem : " + Characters.LocalPlayer.eatGemNum.ToString(CultureInfo.InvariantCulture));
        }

        SetText(increaseGemText, "+ " + increaseGem.ToString(CultureInfo.InvariantCulture));
        canClick = false;
        PreviewFigure.Rest(modelAnimatorObject);

        // The backup the start-up repair reads gets the gauge's gain now, as a win does, so a restart keeps it.
        var data = Data;
        var reached = data.getSkinPercentage + MainUI.FallGauge;
        data.backUpGetSkinPercentage = reached >= 100 ? 0 : reached;
    }

    /// <summary>Shows the gauge and fills it by <paramref name="percentageTarget"/> points; a full gauge runs
    /// <paramref name="GetSkin"/> after its clip.</summary>
    public void StartGaugeRoutine(int percentageTarget, Action? GetSkin)
    {
        if (!HasLockedSkin() && MainScene.isBonusMode)
        {
            return;
        }

        PrepareSkinGauge();
        if (Exists(MainUI.face))
        {
            Destroy(MainUI.face);
        }

        MainUI.face = null;
        SetShown(model, true);
        var masks = MainUI.faceMasks;
        var skin = Data.getSkinNum;
        if (Exists(model) && (uint)skin < (uint)masks.Length && masks[skin] is { } mask)
        {
            var face = Instantiate(mask, Vector3.Zero, Quaternion.Identity);
            face.Transform.SetParent(model.Transform, worldPositionStays: true);
            face.Transform.LocalPosition = FaceLocalPosition;
            face.Transform.LocalEulerAngles = FaceLocalEuler;
            face.Transform.LocalScale = Vector3.One;
            MainUI.face = face;
        }
        else
        {
            Debug.LogWarning($"No face template for reward skin {skin} ({masks.Length} templates); the preview shows none.");
        }

        if (Exists(modelAnimatorObject))
        {
            if (modelAnimatorObject.GetComponent<Animator>() is { } animator)
            {
                animator.Enabled = false;
            }

            modelAnimatorObject.Transform.EulerAngles = FigureEuler;
            modelAnimatorObject.Transform.LocalPosition = FigureLocalPosition;
        }

        StartCoroutine(SkinGaugeRoutine(percentageTarget, GetSkin));
    }

    /// <summary>Shows the gauge's parts, or the house-ad panel in its place when no skin is left to win.</summary>
    public void PrepareSkinGauge()
    {
        if (!HasLockedSkin())
        {
            SetShown(modelAnimatorObject, false);
            SetShown(subLight, false);
            SetShown(gaugeText, false);
            Data.getSkinPercentage = 100;
            if (MainScene.isBonusMode)
            {
                houseAdNative?.Hide();
            }
            else
            {
                houseAdNative?.Init();
            }

            canClick = true;
            return;
        }

        canClick = false;
        SetShown(modelAnimatorObject, true);
        SetShown(subLight, true);
        SetShown(gaugeText, true);
        if (Data.getNewSkin)
        {
            return;
        }

        Data.getNewSkin = true;
        if (Data.getSkinPercentage == 0)
        {
            ChooseNextRewardSkin();
        }
    }

    /// <summary>The next locked skin of the fixed order from <c>skinIndex</c> on; once the first reward skin
    /// has been taken the social skin is skipped. One pass at most: a locked skin missing from the order must
    /// not stop the game, so then the lowest locked skin is taken.</summary>
    public void ChooseNextRewardSkin()
    {
        var data = Data;
        var order = data.skinOrderList;
        data.getNewSkin = true;
        if (order.Count == 0)
        {
            Debug.LogWarning("The skin order is empty; the reward skin stays " + data.getSkinNum.ToString(CultureInfo.InvariantCulture) + ".");
            return;
        }

        if (data.getFirstSkin)
        {
            data.skinIndex++;
        }

        for (var tries = 0; tries < order.Count; tries++)
        {
            if (data.skinIndex > order.Count - 1 || data.skinIndex < 0)
            {
                data.skinIndex = 0;
            }

            data.getSkinNum = order[data.skinIndex];
            var social = data.getSkinNum == MainScene.socialSkinNum && data.getFirstSkin;
            if (!IsUnlocked(data.getSkinNum) && !social)
            {
                return;
            }

            data.skinIndex++;
        }

        if (data.skinIndex > order.Count - 1)
        {
            data.skinIndex = 0;
        }

        for (var skin = 0; skin < World.faces.Length; skin++)
        {
            if (!IsUnlocked(skin) && skin != MainScene.socialSkinNum)
            {
                Debug.LogWarning($"No locked skin left in the skin order; offering skin {skin}.");
                data.getSkinNum = skin;
                return;
            }
        }
    }

    /// <summary>Puts the gauge's fill and mask back to their resting values.</summary>
    public void ResetGaugeMask()
    {
        ModelMaterial()?.SetFloat(HeightProperty, 30f);
        if (Exists(maskPosition))
        {
            maskPosition.Transform.LocalPosition = new Vector3(0f, 2.3f, 0.4f);
        }
    }

    public IEnumerator SkinGaugeRoutine(int percentageTarget, Action? GetSkin)
    {
        if (!HasLockedSkin())
        {
            canClick = true;
            yield break;
        }

        var clip = GaugeClip();
        if (clip is not null)
        {
            clip.Enabled = false;
        }

        if (gaugeText is not null)
        {
            gaugeText.Transform.LocalScale = Vector3.One;
        }

        canClick = false;
        var material = ModelMaterial();

        // A level over 100 (a skip adds without a cap) shows as full.
        var level = Math.Clamp(Data.getSkinPercentage, 0, 100);
        ShowLevel(level, material);
        yield return YieldCache.GetWait(0.6f);

        // At or past the goal: a target of zero or less ends at once instead of never.
        var goal = Math.Min(level + percentageTarget, 100);
        while (level < goal)
        {
            yield return YieldCache.GetWait(0.01f);
            level = Math.Min(level + 1, 100);
            ShowLevel(level, material);
        }

        Data.getSkinPercentage = level;
        if (level >= 100)
        {
            StartCoroutine(SkinGaugeEndRoutine(GetSkin));
            Data.getSkinPercentage = 0;
        }
        else
        {
            canClick = true;
        }
    }

    public IEnumerator SkinGaugeEndRoutine(Action? GetSkin)
    {
        var clip = GaugeClip();
        if (clip is not null)
        {
            clip.Enabled = true;
            clip.Play();
        }

        yield return YieldCache.GetWait(1f);
        if (clip is not null)
        {
            clip.Enabled = false;
        }

        canClick = true;
        SetText(gaugeText, string.Empty);
        GetSkin?.Invoke();
    }

    /// <summary>The gauge level in model units: L × 2.95 / 100 − 0.65.</summary>
    public static float GaugeHeight(int level) => (level * 2.95f / 100f) - 0.65f;

    private static bool IsUnlocked(int skin)
    {
        var unlocked = Data.isUnlockSkin;
        return (uint)skin < (uint)unlocked.Length && unlocked[skin];
    }

    private void ShowLevel(int level, Material? material)
    {
        var height = GaugeHeight(level);
        SetText(gaugeText, level.ToString(CultureInfo.InvariantCulture) + "%");
        material?.SetFloat(HeightProperty, height);
        if (Exists(maskPosition))
        {
            maskPosition.Transform.LocalPosition = new Vector3(0f, height, 0.4f);
        }
    }

    private Material? ModelMaterial() => Exists(model) ? model.GetComponentInChildren<MeshRenderer>(includeInactive: true)?.Material : null;

    private Animation? GaugeClip() => gaugeText is not null ? gaugeText.GetComponent<Animation>() : null;
}
