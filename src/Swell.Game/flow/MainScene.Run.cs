using System.Collections;
using System.Globalization;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Stage;

namespace Swell.Game.Flow;

/// <summary>Run control: the start of a run, the advertisement timer, the end watch, the win sequence, the two
/// losses and the retry.</summary>
public sealed partial class MainScene
{
    public const float WinSequenceSeconds = 3f;
    public const float AdTimerStep = 0.2f;

    private static readonly WaitForSecondsRealtime AdTimerWait = new(AdTimerStep);

    private Coroutine? watchEndRoutine;

    /// <summary>Starts a run from the main screen: the ad timer, the play screen's count-in, steering and the end watch.</summary>
    public void OnStartGame()
    {
        RoutineUtil.RestartInHandle(this, ref adTimerRoutine, AdTimerRoutine());
        DataController.Instance.gameData.firstTime = 1;
        DataController.Instance.RequestSave();
        mainUI?.StartGame();
        if (world?.localPlayer is { } player)
        {
            player.canClick = true;
        }

        CheckWinGame();
    }

    /// <summary>Starts the end watch, unless one is already watching this run.</summary>
    public void CheckWinGame()
    {
        if (watchEndRoutine is { IsRunning: true })
        {
            return;
        }

        watchEndRoutine = StartCoroutine(WatchEndRoutine());
    }

    public void StopADTimeCorou()
    {
        if (adTimerRoutine is not null)
        {
            StopCoroutine(adTimerRoutine);
        }
    }

    public IEnumerator AdTimerRoutine()
    {
        while (true)
        {
            yield return AdTimerWait;
            adTime += AdTimerStep;
        }
    }

    /// <summary>Once per physics step: the win when every rival is out while the player is in play, the crown
    /// for the last rival after a loss, and the continue flag when the player is out before any rival.</summary>
    public IEnumerator WatchEndRoutine()
    {
        yield return WaitForFixedUpdate.Instance;
        while (true)
        {
            var survivors = surviveEnemyNum;
            if (survivors == 7 && isPlayerDead)
            {
                isContinue = true;
                yield break;
            }

            if (survivors == 1 && isPlayerDead)
            {
                foreach (var rival in AI.enemyList)
                {
                    rival.StopCoroutine();
                    if (!rival.removeName)
                    {
                        rival.MakeCrown();
                    }
                }

                yield break;
            }

            // At or below 0: a count that skips 0 must not leave the stage unwinnable.
            if (survivors <= 0 && !isPlayerDead && PlayerInPlay())
            {
                var player = world!.localPlayer!;
                player.StopCoroutine();
                player.MakeCrown();
                SetShown(player.directionArrow, false);
                OnWinGame();
                yield break;
            }

            yield return WaitForFixedUpdate.Instance;
        }
    }

    public void OnWinGame()
    {
        if (endGame)
        {
            return;
        }

        endGame = true;
        StartCoroutine(WinRoutine());
    }

    public IEnumerator WinRoutine()
    {
        var data = DataController.Instance.gameData;
        SetShown(sweat, false);
        world?.localPlayer?.Victory();
        if (EngineObject.Exists(victoryEffect))
        {
            victoryEffect.SetActive(true);
            victoryEffect.GetComponent<ParticleSystem>()?.Play();
        }

        PlayerPrefsManager.PlayerStageNum++;
        previousStageNum = stageNum;
        stageNum++;
        PlayerPrefsManager.StageNum = stageNum;
        winGame = true;
        PlayScreen?.SaveGem();
        if (!data.getNewSkin)
        {
            mainUI?.compleScreen.GetTmpNewSkinNum();
            data.getNewSkin = true;
        }

        data.backUpGetSkinPercentage = GaugeAfterRun(data.getSkinPercentage, isBonusMode ? 50 : 25);
        PlayScreen?.StopSetKillCorou();
        yield return YieldCache.GetWait(WinSequenceSeconds);

        reviewCount++;
        socialCount++;
        data.firstTime = 1;
        levelUp = true;
        PlayerPrefsManager.StageNum = stageNum;
        mainUI?.WinGame();
        DataController.Instance.RequestSave();
    }

    public void OnPlayerKilled() => OnPlayerLost(killed: true);

    public void OnPlayerFell() => OnPlayerLost(killed: false);

    /// <summary>Records the rivals' state for a retry.</summary>
    public void PrepareRetry()
    {
        StopAllCoroutines();
        mainUI?.failMistakeScreen.SetRetryButton();
        AI.RecordForRetry();
    }

    /// <summary>Restores the stage as it was recorded and starts a new run.</summary>
    public void RetryStage()
    {
        AI.ReturnAllToPool();
        mainUI?.Init();
        world?.Init();
        world?.localPlayer?.retryInit();
        surviveEnemyNum = 7;
        if (isBattleMode)
        {
            surviveEnemyNum = AI.BattleRivals;
            foreach (var figure in BattleStage.stickmans)
            {
                SetShown(figure, true);
            }
        }

        // Each rival takes the recorded size and removed flag at its place; the record is then emptied.
        AI.RestoreForRetry();
        isPlayerDead = false;
        isContinue = false;
        endGame = false;
        PlayScreen?.Init();
        Debug.Log(surviveEnemyNum.ToString(CultureInfo.InvariantCulture));
        OnStartGame();
    }

    /// <summary>The gauge a run leaves behind: a full gauge starts again at 0.</summary>
    public static int GaugeAfterRun(int gauge, int gain) => gauge + gain >= 100 ? 0 : gauge + gain;

    partial void WireRunControlToPlayer(LocalPlayer player)
    {
        player.loseGameByFalling += OnPlayerFell;
        player.loseGameByKilled += OnPlayerKilled;
        player.retry += PrepareRetry;
        player.winGame += OnWinGame;
    }

    private UI.PlayScreen? PlayScreen => mainUI?.playScreen;

    private bool PlayerInPlay() => world?.localPlayer is { isDead: false, outOfStage: false };

    private void OnPlayerLost(bool killed)
    {
        if (endGame)
        {
            return;
        }

        var data = DataController.Instance.gameData;
        PlayScreen?.StopSetKillCorou();
        PlayScreen?.SaveGem();
        endGame = true;
        data.firstTime = 1;
        previousStageNum = stageNum;
        if (!data.getNewSkin)
        {
            mainUI?.failKilledScreen.GetTmpNewSkinNum();
            data.getNewSkin = true;
        }

        if (isBonusMode)
        {
            levelUp = true;
            stageNum++;
            PlayerPrefsManager.StageNum = stageNum;
            data.backUpGetSkinPercentage = GaugeAfterRun(data.getSkinPercentage, 50);
        }

        isPlayerDead = true;

        // The fail screen names the rival that absorbed the player and its own country; a fall has no killer.
        var (name, country) = killed ? Killer() : (string.Empty, string.Empty);
        mainUI?.LoseGameByKilled(name, country);
        DataController.Instance.RequestSave();
    }

    private (string Name, string Country) Killer()
    {
        var name = world?.localPlayer?.killerName ?? string.Empty;
        if (name.Length == 0)
        {
            return (string.Empty, string.Empty);
        }

        Enemy? found = null;
        foreach (var rival in AI.enemyList)
        {
            if (rival.playerName == name && (found is null || !rival.isDead))
            {
                found = rival;
            }
        }

        return (name, found?.country ?? string.Empty);
    }
}
