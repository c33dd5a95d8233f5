using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Characters;

/// <summary>The rival's versions of the special moves and of damage, its stats, and the retry.</summary>
public sealed partial class Enemy
{
    public override void EndJump()
    {
        base.EndJump();
        ClearErrands();
        var mask = LayerMask.GetMask("Ground", "Ice");
        if (Physics.Raycast(thisTransform.Position + ProbeLift, -Vector3.UnitY, scale + 32f, mask, QueryTriggerInteraction.Collide))
        {
            SetAgentEnabled(true);
            GetPath();
        }
        else
        {
            SetAgentEnabled(false);
            outOfStage = true;
        }
    }

    public override void Jump(Vector3 destination, LocalPlayer? attacker)
    {
        SetAgentEnabled(false);
        base.Jump(destination, attacker);
    }

    public override void UsePortal(Vector3 targetPosition, Vector3 targetRotation)
    {
        SetAgentEnabled(false);
        base.UsePortal(targetPosition, targetRotation);
        SetAgentEnabled(true);
        ClearErrands();
        GetPath();
    }

    /// <summary>The rope's timer for a rival: it runs straight, steering nothing, until the time is up.</summary>
    public override IEnumerator UseRopeCorou(float time) => RopePauseRoutine(time);

    public IEnumerator RopePauseRoutine(float time)
    {
        SetAgentEnabled(false);
        ClearErrands();
        runStraight = true;
        yield return YieldCache.GetWait(time);
        runStraight = false;
        useRope = false;
        if (!onIce)
        {
            SetAgentEnabled(true);
            GetPath();
        }
    }

    public override void GetDamaged(float damage, LocalPlayer? attacker)
    {
        // A dead rival takes no more damage, and two hits in one step are one: it leaves the count once.
        if (!AcceptHit())
        {
            return;
        }

        ApplyDamage(damage, attacker);
        if (scale >= 2f)
        {
            return;
        }

        removeName = true;
        isDead = true;
        LeaveSurvivorCount();
        StopAllCoroutines();
        StartDeath();
    }

    public override void SetStat()
    {
        base.SetStat();
        onceIncreaseRatio = 1.5f;
        increaseRatio = 0.25f;
        increaseColRatio = 0.25f;
        increaseItemRatio = 0.25f;
        reduceRatio = 6f;
        var data = DataController.Instance.gameData;
        speedStat = data.speedStat;
        growthStat = (data.growthCount * 0.05f) + 1f;

        // Early stages keep the rivals plain, whatever the player has upgraded.
        if (PlayerPrefsManager.StageNum <= 2)
        {
            speedStat = 1f;
            growthStat = 1f;
        }
    }

    /// <summary>Before a retry: records this rival's removed flag and size.</summary>
    public void SetRetryValue()
    {
        AI.enemybool.Enqueue(removeName);
        AI.enemyscale.Enqueue(scale);
    }

    /// <summary>On a retry, after the new spawn: takes the size and the removed state recorded for the rival
    /// that stood at the same place in the list before. Without a record it keeps its fresh spawn.</summary>
    public void Retry()
    {
        StopAllCoroutines();
        playLoop = null;
        perception = null;
        if (AI.enemyscale.Count == 0 || AI.enemybool.Count == 0)
        {
            Debug.LogWarning($"No retry record for rival {identity}; it keeps its fresh spawn.");
        }
        else
        {
            scale = AI.enemyscale.Dequeue();
            removeName = AI.enemybool.Dequeue();
        }

        SetUniformScale(scale);

        // Standing on its own spawn ground, which need not be at height 0.
        ApplyHeightRule();
        position = thisTransform.Position;
        thisTransform.EulerAngles = new Vector3(0f, 90f, 0f);
        if (removeName)
        {
            isDead = true;
            LeaveSurvivorCount();
            GameObject.SetActive(false);
            return;
        }

        // The reset above also ended its perception; a restored rival must not be blind.
        if (!MainScene.isBonusMode)
        {
            RoutineUtil.RestartInHandle(this, ref perception, PerceptionRoutine());
        }
    }
}
