/*
 * Drives an Animator frame by frame and checks which state it is in, what its clip posed and which
 * events fired. Most of the tests build a fresh FigureRig, change parameters or settings, step the
 * host and then read State, Pose or the state info. A parameter change shows only after a step,
 * while Play and Rebind act at once. A rig frame is 0.25 s, so at normal speed a 1 s clip moves on
 * by 0.25 of its length per frame.
 */
namespace Swell.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    [Fact]
    public void ItStartsInTheEntryStateAndPosesItsClipAsTimeGoesOn()
    {
        var rig = new FigureRig();
        Assert.Equal("Idle", rig.State);

        rig.Host.StepFrames(2);

        Assert.Equal(0.5f, rig.Pose, 1e-5f);
        Assert.Equal(0.5f, rig.Animator.GetCurrentAnimatorStateInfo().NormalizedTime, 1e-5f);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo().IsName("Idle"));
    }

    /// <summary>
    /// Each cause satisfies one of the three separate idle-to-walk transitions; the integer case
    /// also goes through the hash overload instead of the name.
    /// </summary>
    public static TheoryData<string, Action<Animator>> WalkCauses => new()
    {
        { "bool", a => a.SetBool("Walk", true) },
        { "float above threshold", a => a.SetFloat("Speed", 0.75f) },
        { "integer equal", a => a.SetInteger(Animator.StringToHash("Mode"), 2) },
    };

    [Theory]
    [MemberData(nameof(WalkCauses))]
    public void ATransitionIsTakenInTheFrameItsConditionsHold(string cause, Action<Animator> set)
    {
        var rig = new FigureRig();
        rig.Host.Step();
        Assert.Equal("Idle", rig.State);

        set(rig.Animator);
        rig.Host.Step();

        Assert.True(rig.State == "Walk", $"the {cause} condition did not move idle to walk");
        // Walk has index 1, so a pose of 1 means the clip was posed at time 0 in the frame that
        // took the transition, with none of that frame's 0.25 s spent on it.
        Assert.Equal(1f, rig.Pose, 1e-5f);
    }

    [Fact]
    public void AllConditionsOfATransitionMustHold()
    {
        var rig = new FigureRig();
        rig.Animator.SetBool("Walk", true);
        rig.Animator.SetFloat("Speed", 1f);
        rig.Host.Step();
        Assert.Equal("Walk", rig.State);

        // Walk is now false but Speed is still 1, and the way back needs Walk off and Speed below
        // 0.5, so three frames change nothing.
        rig.Animator.SetBool("Walk", false);
        rig.Host.StepFrames(3);
        Assert.Equal("Walk", rig.State);

        rig.Animator.SetFloat("Speed", 0f);
        rig.Host.Step();
        Assert.Equal("Idle", rig.State);
    }

    [Fact]
    public void ATriggerIsConsumedByTheOneTransitionThatUsesIt()
    {
        var rig = new FigureRig();
        rig.Animator.SetTrigger("Hit");
        rig.Host.Step();
        Assert.Equal("Attack", rig.State);

        // The attack returns to idle at its end; the spent trigger must not start a second attack.
        rig.Host.StepFrames(3);
        Assert.Equal("Idle", rig.State);
        rig.Host.StepFrames(4);
        Assert.Equal("Idle", rig.State);
        // Attack lasts 0.5 s: its event at 0.2 s fires in the first frame after entry and the one
        // at 0.5 s in the second, so one entry of each means a single attack.
        Assert.Equal(["figure.Attack", "figure.EndAttack"], rig.Log);
    }

    [Fact]
    public void AResetTriggerNeverFiresAndAnUnusedTriggerWaitsForItsTransition()
    {
        var rig = new FigureRig();
        rig.Animator.SetTrigger("Hit");
        rig.Animator.ResetTrigger("Hit");
        rig.Host.StepFrames(2);
        Assert.Equal("Idle", rig.State);

        // In the attack there is no "Hit" transition: a trigger set now stays set and fires from idle later.
        rig.Animator.SetTrigger("Hit");
        rig.Host.Step();
        rig.Animator.SetTrigger("Hit");
        // Two frames take the attack to 0.5 s and its exit to idle; the waiting trigger is not
        // used in that same frame, so one more step is needed to attack again.
        rig.Host.StepFrames(2);
        Assert.Equal("Idle", rig.State);
        rig.Host.Step();
        Assert.Equal("Attack", rig.State);
    }

    [Fact]
    public void AnAnyStateTransitionLeavesEveryStateButDoesNotRestartItsOwn()
    {
        var rig = new FigureRig();
        rig.Animator.SetBool("Walk", true);
        rig.Host.Step();
        rig.Animator.SetTrigger("Death");
        rig.Host.Step();
        Assert.Equal("Death", rig.State);

        rig.Host.StepFrames(2);
        rig.Animator.SetTrigger("Death");
        rig.Host.Step();
        Assert.Equal("Death", rig.State);
        // Two frames reach 0.5 and the third 0.75; a restart would have put the time back to 0.
        Assert.Equal(0.75f, rig.Animator.GetCurrentAnimatorStateInfo().NormalizedTime, 1e-5f);
    }

    [Fact]
    public void RebindGoesBackToTheEntryStateWithDefaultParametersAndItsFirstPose()
    {
        var rig = new FigureRig();
        rig.Animator.SetBool("Walk", true);
        rig.Animator.SetFloat("Speed", 3f);
        rig.Animator.SetTrigger("Death");
        rig.Host.StepFrames(3);
        Assert.Equal("Death", rig.State);

        rig.Animator.Rebind();

        Assert.Equal("Idle", rig.State);
        // No step has run since Rebind, so Rebind itself must have posed the entry clip at time 0.
        Assert.Equal(0f, rig.Pose);
        Assert.False(rig.Animator.GetBool("Walk"));
        Assert.Equal(0.25f, rig.Animator.GetFloat("Speed"));

        // The fail screens' order: rebind, then fire "Death" from the fresh entry state.
        rig.Animator.SetTrigger("Death");
        rig.Host.Step();
        Assert.Equal("Death", rig.State);
    }

    [Fact]
    public void SpeedScalesPlaybackAndZeroHoldsThePose()
    {
        var rig = new FigureRig();
        rig.Animator.Speed = 0f;
        rig.Host.StepFrames(3);
        Assert.Equal(0f, rig.Animator.GetCurrentAnimatorStateInfo().NormalizedTime);

        rig.Animator.Speed = 0.5f;
        rig.Host.StepFrames(2);
        // Two frames at half speed: 2 × 0.25 × 0.5 = 0.25.
        Assert.Equal(0.25f, rig.Pose, 1e-5f);

        // A negative speed holds the pose as zero does; playing backwards would have brought it to
        // 0.
        rig.Animator.Speed = -1f;
        rig.Host.Step();
        Assert.Equal(0.25f, rig.Pose, 1e-5f);
    }

    [Fact]
    public void PlayStartsAStateAtOnceAndUnknownNamesAreWarnedAboutOnce()
    {
        var rig = new FigureRig();
        var log = new MemoryLogSink();
        Debug.AddSink(log);
        try
        {
            rig.Animator.Play("Death", 0.5f);
            Assert.Equal("Death", rig.State);
            rig.Host.Step();
            // Play starts at normalised time 0.5 and the step adds 0.25, so with index 3 the pose
            // is 3.75.
            Assert.Equal(3.75f, rig.Pose, 1e-5f);

            rig.Animator.Play("Fly");
            rig.Animator.SetBool("Jump", true);
            rig.Animator.SetBool("Jump", true);
            rig.Animator.SetFloat("Walk", 1f);
            Assert.Equal("Death", rig.State);
            // Four bad calls give three warnings: the unknown state, the unknown parameter once
            // although it is set twice, and a float written to the bool Walk.
            Assert.Equal(3, log.Lines.Count(e => e.Level == LogLevel.Warning));
        }
        finally
        {
            // The sink is registered through the static Debug class, so it must come off even when
            // an assertion fails.
            Debug.RemoveSink(log);
        }
    }

    [Fact]
    public void ADisabledOrInactiveAnimatorHoldsItsStateAndParametersUntilItRunsAgain()
    {
        var rig = new FigureRig();
        rig.Host.Step();
        rig.Animator.Enabled = false;
        rig.Animator.SetBool("Walk", true);
        rig.Host.StepFrames(3);
        Assert.Equal("Idle", rig.State);
        Assert.Equal(0.25f, rig.Pose, 1e-5f);

        rig.Animator.Enabled = true;
        rig.Figure.SetActive(false);
        rig.Host.StepFrames(3);
        Assert.Equal("Idle", rig.State);

        rig.Figure.SetActive(true);
        rig.Host.Step();
        // The bool set while the animator was disabled was kept, so the first active frame takes
        // the transition.
        Assert.Equal("Walk", rig.State);
    }

    [Fact]
    public void GameTimeStopsWithTheTimeScaleButUnscaledAnimatorsPlayOn()
    {
        var rig = new FigureRig();
        var other = new GameObject("menu figure").AddComponent<Animator>();
        other.Controller = rig.Controller;
        other.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        Time.TimeScale = 0f;

        rig.Host.StepFrames(2);

        Assert.Equal(0f, rig.Animator.GetCurrentAnimatorStateInfo().NormalizedTime);
        Assert.Equal(0.5f, other.GetCurrentAnimatorStateInfo().NormalizedTime, 1e-5f);
    }

    [Fact]
    public void ClonesOfATemplateShareTheControllerButNotTheirValues()
    {
        var rig = new FigureRig();
        var template = GameObject.CreateTemplate("rival");
        template.AddComponent<Animator>().Controller = rig.Controller;

        var a = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        var b = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        a.SetBool("Walk", true);
        rig.Host.Step();

        Assert.Same(a.Controller, b.Controller);
        Assert.Equal("Walk", a.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal("Idle", b.GetCurrentAnimatorStateInfo().Name);
    }

    [Fact]
    public void ControllersRejectDuplicateNamesAndConditionsThatDoNotFitTheirParameter()
    {
        var c = new AnimatorController("bad").AddBool("Move").AddFloat("Speed");
        var idle = c.AddState("Idle", null);
        Assert.Throws<ArgumentException>(() => c.AddBool("Move"));
        Assert.Throws<ArgumentException>(() => c.AddState("Idle", null));
        // If is refused on a float parameter, and on the next line for a name the controller does
        // not have.
        Assert.Throws<ArgumentException>(() => idle.AddTransition(idle).AddCondition(AnimatorConditionMode.If, 0f, "Speed"));
        Assert.Throws<ArgumentException>(() => idle.AddTransition(idle).AddCondition(AnimatorConditionMode.If, 0f, "Jump"));
        Assert.Equal(Animator.StringToHash("Move"), c.Parameters[0].NameHash);
    }
}
