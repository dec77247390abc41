/*
 * Changes the object tree, the active state or the running routines from inside a callback or
 * routine, while the engine is in the middle of working through them. Small behaviours each make
 * one such change; the test sets it off with a tick, SetActive or DestroyNow and then checks the
 * state that is left. Exceptions in callbacks are logged and don't reach the test, so many tests
 * also require that no errors were logged.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Routines;

namespace Stormwing.Engine.Tests.Core;

/// <summary>Callbacks that change what the engine is walking at that moment.</summary>
public class ReentrancyTests
{
    /// <summary>Hands its work on to another behaviour when its routine is cut short.</summary>
    private sealed class HandOver : Behaviour
    {
        public Recorder? Heir { get; set; }

        /// <summary>
        /// Start runs in the first tick, so the routine is already waiting when the test switches
        /// its owner off.
        /// </summary>
        protected internal override void Start() => StartRoutine(Work());

        private IEnumerator<Wait> Work()
        {
            try
            {
                // Far longer than the test runs, so the routine can only end by being stopped.
                yield return Wait.Seconds(100f);
            }
            finally
            {
                // Runs while the engine is stopping the owner's routines, and so adds a new
                // routine in the middle of that work.
                Heir?.StartRoutine(Heir.Sequence(Wait.Seconds(100f)));
            }
        }
    }

    /// <summary>Leaves a marker component on its object when switched off.</summary>
    private sealed class Marker : Behaviour
    {
        protected internal override void OnDisabled()
        {
            // Adds to the object's components while they are being switched off. The check keeps
            // it to one recorder however often the object is switched off.
            if (SceneObject.GetComponent<Recorder>() is null) SceneObject.AddComponent<Recorder>();
        }
    }

    /// <summary>Takes its parent down with it, as a pilot's seat does its cockpit.</summary>
    private sealed class ParentBreaker : Behaviour
    {
        /// <summary>
        /// The parent's removal reaches this object again before its own removal is finished. An
        /// object without a parent does nothing here.
        /// </summary>
        protected internal override void Destroyed() => Transform.Parent?.SceneObject.DestroyNow();
    }

    [Fact]
    public void A_destroyed_that_removes_its_parent_counts_each_object_once()
    {
        var runtime = new Runtime();
        var cockpit = new SceneObject("Cockpit");
        var seat = new SceneObject("Seat", cockpit.Transform);
        seat.AddComponent<ParentBreaker>();
        var strap = new SceneObject("Strap", seat.Transform).AddComponent<Recorder>();

        // Seat's Destroyed removes Cockpit, whose subtree holds Seat and Strap once more. Counting
        // them twice would take the object count below zero and give Strap a second Destroyed.
        seat.DestroyNow();

        Assert.False(cockpit.IsAlive);
        Assert.False(strap.IsAlive);
        Assert.Equal(1, strap.Journal.Count(e => e == "Strap.Destroyed"));
        Assert.Equal(0, runtime.World.ObjectCount);
        Assert.Empty(runtime.World.Roots);
    }

    /// <summary>Will not be switched off: turns its object straight back on, as a pinned HUD panel does.</summary>
    private sealed class Stubborn : Behaviour
    {
        /// <summary>
        /// By the time the outer SetActive(false) returns, the object is on again, so whatever
        /// follows the callback has to go by the current state.
        /// </summary>
        protected internal override void OnDisabled() => SceneObject.SetActive(true);
    }

    [Fact]
    public void An_object_switched_back_on_by_its_own_on_disabled_keeps_its_routines()
    {
        var runtime = new Runtime();
        var panel = new SceneObject("Panel");
        panel.AddComponent<Stubborn>();
        var blinker = panel.AddComponent<Recorder>();
        runtime.Tick(0.02f);
        var blink = blinker.StartRoutine(blinker.Sequence(Wait.NextFrame));

        panel.SetActive(false);

        Assert.True(panel.ActiveInHierarchy);
        Assert.True(blinker.IsActiveAndEnabled);
        Assert.True(blink.IsRunning);
        // Goes beyond the IsRunning flag: the routine must really get past its wait.
        runtime.Tick(0.02f);
        Assert.Contains("Panel.routine:1", blinker.Journal);
    }

    /// <summary>Burns out: its routine removes its own object and counts its clean-ups.</summary>
    private sealed class Flare : Behaviour
    {
        public int CleanUps { get; private set; }
        /// <summary>
        /// Stays true only if the rest of the step ran after the removal and the routine was not
        /// resumed after that, since resuming sets it back to false.
        /// </summary>
        public bool RanOn { get; private set; }

        public IEnumerator<Wait> Burn(bool removeFirst)
        {
            try
            {
                yield return Wait.NextFrame;
                // Ends the routine's owner while the routine itself is executing. The step still
                // runs on to the next yield, and only then can the finally block do its work.
                if (removeFirst) SceneObject.DestroyNow();
                else SceneObject.SetActive(false);
                RanOn = true;
                yield return Wait.NextFrame;
                RanOn = false;
            }
            finally
            {
                CleanUps++;
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_that_ends_its_own_object_cleans_up_once_after_its_step(bool remove)
    {
        var runtime = new Runtime();
        var flare = new SceneObject("Flare").AddComponent<Flare>();
        var routine = flare.StartRoutine(flare.Burn(remove));
        runtime.Tick(0.02f);
        // The first tick resumes the routine and ends its object; the second would expose a
        // routine that still goes on or cleans up again.
        runtime.Tick(0.02f);

        Assert.False(routine.IsRunning);
        Assert.True(flare.RanOn);
        Assert.Equal(1, flare.CleanUps);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void A_routine_that_stops_itself_cleans_up_after_the_rest_of_its_step()
    {
        var runtime = new Runtime();
        var pilot = new SceneObject("Pilot").AddComponent<Recorder>();
        var order = new List<string>();
        var routine = pilot.StartRoutine(Eject());
        runtime.Tick(0.02f);
        runtime.Tick(0.02f);

        Assert.False(routine.IsRunning);
        // The stop comes from inside the step, so the line after it still runs before the
        // clean-up, and "went on" never appears.
        Assert.Equal(new[] { "stopped", "clean-up" }, order);

        IEnumerator<Wait> Eject()
        {
            try
            {
                yield return Wait.NextFrame;
                pilot.StopAllRoutines();
                order.Add("stopped");
                yield return Wait.NextFrame;
                order.Add("went on");
            }
            finally
            {
                order.Add("clean-up");
            }
        }
    }

    [Fact]
    public void A_routine_whose_object_an_earlier_routine_removed_does_not_go_on()
    {
        var runtime = new Runtime();
        var gunner = new SceneObject("Gunner").AddComponent<Recorder>();
        var target = new SceneObject("Target").AddComponent<Recorder>();
        runtime.Tick(0.02f);
        // Started before the target's routine, so it is resumed first. Both are due in the same
        // tick, which means the target goes away just before its routine would have had its turn.
        gunner.StartRoutine(Shoot());
        var dodge = target.StartRoutine(target.Sequence(Wait.NextFrame));
        runtime.Tick(0.02f);

        Assert.False(dodge.IsRunning);
        Assert.DoesNotContain("Target.routine:1", target.Journal);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));

        IEnumerator<Wait> Shoot()
        {
            yield return Wait.NextFrame;
            target.SceneObject.DestroyNow();
        }
    }

    [Fact]
    public void A_routine_clean_up_that_starts_another_routine_does_not_break_the_stop()
    {
        var runtime = new Runtime();
        var heir = new SceneObject("Heir").AddComponent<Recorder>();
        var owner = new SceneObject("Owner");
        // The heir is set before Start, so it is known whenever the routine is cut short.
        owner.AddComponent<HandOver>(h => h.Heir = heir);
        var sibling = owner.AddComponent<Recorder>();
        runtime.Tick(0.02f);
        var siblingRoutine = sibling.StartRoutine(sibling.Sequence(Wait.Seconds(100f)));

        // Stopping the first routine starts one on the heir, and the sibling's routine must still
        // be stopped in the same pass.
        owner.SetActive(false);

        Assert.False(siblingRoutine.IsRunning);
        // No tick has passed since the switch, so this also shows that a started routine runs to
        // its first wait at once.
        Assert.Contains("Heir.routine:0", heir.Journal);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void A_component_added_by_on_disabled_does_not_keep_the_others_live()
    {
        var runtime = new Runtime();
        var obj = new SceneObject("Jet");
        // Comes first on the object, so its OnDisabled adds a component while the one after it
        // still has to be switched off.
        obj.AddComponent<Marker>();
        var after = obj.AddComponent<Switcher>();
        runtime.Tick(0.02f);

        obj.SetActive(false);

        Assert.False(after.IsActiveAndEnabled);
        Assert.NotNull(obj.GetComponent<Recorder>());
        runtime.Tick(0.02f);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void A_removed_object_cannot_take_or_become_a_parent()
    {
        var runtime = new Runtime();
        var dead = new SceneObject("Dead");
        // Goes down with its parent, which makes it a removed object that nobody destroyed
        // directly.
        var dangling = new SceneObject("Dangling", dead.Transform);
        var missile = new SceneObject("Missile");
        dead.DestroyNow();

        Assert.Throws<InvalidOperationException>(() => missile.Transform.SetParent(dead.Transform));
        // Even detaching counts as a move, so a removed object refuses a null parent as well.
        Assert.Throws<InvalidOperationException>(() => dangling.Transform.SetParent(null));
        // The refused call must leave the missile as it was: without a parent, active and the only
        // root.
        Assert.Null(missile.Transform.Parent);
        Assert.True(missile.ActiveInHierarchy);
        Assert.Equal(new[] { missile }, runtime.World.Roots);
    }
}
