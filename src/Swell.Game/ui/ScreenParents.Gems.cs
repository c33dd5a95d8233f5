using System.Collections;
using System.Globalization;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>The gem flight into the wallet, the count-in and the pulse of the wallet's gem icon.</summary>
public abstract partial class ScreenParents
{
    public const int FlyingGems = 20;

    // 0.3 s apart: a flight that has not landed after 6 s has lost an icon.
    private const int MaxArrivalChecks = 20;

    /// <summary>Flies the gems of this visit into the wallet and counts them in, then runs the two callbacks;
    /// with nothing to count the callbacks run at once. The integer has no effect.</summary>
    public void GetGemAnimation(Action? chageScreen, int unused, Action<Action?>? changeScreen)
    {
        _ = unused;
        if (increaseGem >= 1)
        {
            StartCoroutine(GemFlyRoutine(chageScreen, changeScreen));
            return;
        }

        chageScreen?.Invoke();
        changeScreen?.Invoke(null);
    }

    /// <summary>The arrival of one flying icon: the first one starts the count-in and the pulse.</summary>
    public void GemObjectScaleControl()
    {
        if (!gemCountStarted)
        {
            gemCountStarted = true;
            StartCoroutine(UpdateGemRoutine());
        }

        gemScaleRoutine ??= StartCoroutine(GemScaleRoutine());
    }

    /// <summary>Restarts the pulse of the gem icon (one per gem eaten in the bonus stage).</summary>
    public void GemObjectScaleControlOnce() => RoutineUtil.RestartInHandle(this, ref gemScaleRoutine, GemScaleRoutine());

    public void UpdateGem() => StartCoroutine(UpdateGemRoutine());

    public IEnumerator GemFlyRoutine(Action? chageScreen, Action<Action?>? changeScreen)
    {
        var pool = MainUI.gemList;
        var flying = Math.Min(FlyingGems, pool.Count);
        if (flying == 0 || gemStartPosition is null || gemEndPosition is null || gemPosition is null)
        {
            // Nothing to fly: the gems are still counted in, so no reward is lost.
            Debug.LogWarning($"{GameObject.Name}: no gem icons or anchors for the gem flight; counting in without it.");
            GemObjectScaleControl();
        }
        else
        {
            yield return YieldCache.GetWait(0.01f);
            for (var i = 0; i < flying; i++)
            {
                pool[i].Init(gemStartPosition, gemPosition, GemObjectScaleControl);
                yield return YieldCache.GetWait(0.01f);
            }

            for (var i = 0; i < flying; i++)
            {
                pool[i].Move(gemEndPosition);
            }

            yield return YieldCache.GetWait(0.3f);

            // An icon hidden by something else never lands; the count-in must not wait for it for ever.
            for (var checks = 0; !AllArrived(pool, flying) && checks < MaxArrivalChecks; checks++)
            {
                yield return YieldCache.GetWait(0.3f);
            }

            if (!gemCountStarted)
            {
                GemObjectScaleControl();
            }

            yield return YieldCache.GetWait(0.02f);
        }

        while (increaseGem != 0)
        {
            yield return YieldCache.GetWait(0.02f);
        }

        yield return YieldCache.GetWait(0.5f);
        chageScreen?.Invoke();
        changeScreen?.Invoke(null);
    }

    public IEnumerator UpdateGemRoutine()
    {
        if (increaseGem == 0)
        {
            yield break;
        }

        walletGem = PlayerPrefsManager.gem;
        var step = increaseGem < 10 ? 1 : increaseGem / 10;
        var target = walletGem + increaseGem;
        while (increaseGem > 0)
        {
            yield return YieldCache.GetWait(0.05f);
            walletGem = Math.Min(walletGem + step, target);
            increaseGem = Math.Max(increaseGem - step, 0);
            PlayerPrefsManager.gem = walletGem;
            SetText(gemText, walletGem.ToString(CultureInfo.InvariantCulture));
            SetText(increaseGemText, "+ 0");
        }

        MainScene.isGameStart = false;
    }

    public IEnumerator GemScaleRoutine()
    {
        if (gemObject is null)
        {
            yield break;
        }

        var scale = 1.5f;
        gemObject.LocalScale = new Vector3(scale);
        while (true)
        {
            yield return YieldCache.GetWait(0.01f);
            scale -= 0.03f;
            if (scale < 1f)
            {
                gemObject.LocalScale = Vector3.One;
                yield break;
            }

            gemObject.LocalScale = new Vector3(scale);
        }
    }

    private static bool AllArrived(List<GemCtrl> pool, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (!pool[i].isArrived)
            {
                return false;
            }
        }

        return true;
    }
}
