/*
 * Lets the navigation agent do the walking while a routine, run once per physics step, picks a new
 * random destination on arrival. A trigger contact with a living character holds that character
 * and disables the agent. When the delay built at set-up runs out, it enables the agent and sends
 * it to a fresh destination.
 */
using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Creatures;

/// <summary>A roaming whirlwind: a character that runs into it spins toward its centre for
/// <see cref="stuckTime"/>, and the typhoon stands still as long.</summary>
public sealed class Typhoon : MovingUnit
{
    public float stuckTime = 2f;

    // Made once: each catch pauses on the same routine.
    private ReusableDelay? pause;

    protected override void SetUp()
    {
        base.SetUp();
        pause = new ReusableDelay(this, EndPause);
    }

    public override IEnumerator WanderRoutine()
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            // After a win no new destination is picked here, but the agent may still finish its
            // current walk.
            if (!MainScene.isGameStart || MainScene.winGame)
            {
                continue;
            }

            if (!pathStarted)
            {
                if (navMeshAgent is not null)
                {
                    navMeshAgent.Enabled = true;
                }

                GetPath();
                pathStarted = true;
            }

            // Height counts in this distance: a target 3 across and 3 up is about 4.24 away, so
            // not yet reached.
            if (Vector3.Distance(wanderTarget, ownTransform.Position) < 4f)
            {
                GetPath();
            }
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (!MainScene.isGameStart || (!go.CompareTag("Player") && !go.CompareTag("Enemy")))
        {
            return;
        }

        if (!go.TryGetComponent<PlayerParents>(out var character) || character.isDead)
        {
            return;
        }

        character.StuckInTyphoon(stuckTime, ownTransform.Position);
        StartPause();
        pause!.Start(stuckTime);
    }

    public IEnumerator StuckPauseRoutine()
    {
        StartPause();
        yield return YieldCache.GetWait(stuckTime);
        EndPause();
    }

    private void StartPause()
    {
        if (navMeshAgent is not null)
        {
            navMeshAgent.Enabled = false;
        }
    }

    private void EndPause()
    {
        if (navMeshAgent is not null)
        {
            navMeshAgent.Enabled = true;
        }

        // Must follow the enabling, since GetPath hands over a destination only when the agent is
        // on the mesh.
        GetPath();
    }
}
