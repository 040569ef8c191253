/*
 * Checks that a CreationSlot holds places in the creation order that later objects can fill. Each
 * test reserves slots, creates probes inside and outside their using blocks, then reads the update
 * order from a shared journal. The journal is cleared after a first step, so that only one later
 * frame is compared.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Engine.Tests.Core;

/// <summary>Objects made later in a kept place of the creation order run where they would have, had they been made then.</summary>
public class CreationSlotTests
{
    private sealed class Probe : Component
    {
        public List<string> Journal { get; init; } = new();
        public string Id { get; init; } = "";
        protected internal override void FixedUpdate() => Journal.Add($"{Id}.FixedUpdate");
        protected internal override void Update() => Journal.Add($"{Id}.Update");
    }

    /// <summary>
    /// The journal and id are set before AddComponent, and the id is also the object's name.
    /// </summary>
    private static void Add(List<string> journal, string id, Transform? parent = null) =>
        new GameObject(id, parent).AddComponent(new Probe { Journal = journal, Id = id });

    [Fact]
    public void Objects_made_in_a_slot_later_update_between_those_made_before_and_after_it_was_taken()
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        var journal = new List<string>();
        Add(journal, "before");
        var slot = CreationSlot.Reserve();
        Add(journal, "after");
        host.Step();
        // Only objects created inside this block take the reserved places; "later" is made after
        // it and goes to the end.
        using (slot.Use())
        {
            Add(journal, "kept1");
            Add(journal, "kept2");
        }
        Add(journal, "later");
        host.Step();
        journal.Clear();
        host.Step();

        // FixedUpdate entries are filtered out, and the id is the part before the dot.
        Assert.Equal(["before", "kept1", "kept2", "after", "later"], journal.Where(j => j.EndsWith(".Update")).Select(j => j.Split('.')[0]));
    }

    [Fact]
    public void A_full_slot_lets_further_objects_take_their_place_as_they_are_made_and_a_slot_in_use_comes_back_after_a_nested_one()
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        var journal = new List<string>();
        var outer = CreationSlot.Reserve(2);
        var inner = CreationSlot.Reserve(1);
        Add(journal, "now");
        using (outer.Use())
        {
            Add(journal, "outer1");
            using (inner.Use())
            {
                Add(journal, "inner");
                // The inner slot has one place and it is taken, so this object joins the order at
                // the present end, after "now". It does not use the place still free in the outer
                // slot.
                Add(journal, "innerOverflow");
            }
            // Leaving the inner block makes the outer slot current again, so this object gets its
            // second place, ahead of "inner".
            Add(journal, "outer2");
            Add(journal, "outerOverflow");
        }
        Assert.Equal(0, outer.Remaining);
        Assert.Equal(0, inner.Remaining);
        host.Step();
        journal.Clear();
        host.Step();

        Assert.Equal(["outer1", "outer2", "inner", "now", "innerOverflow", "outerOverflow"], journal.Where(j => j.EndsWith(".Update")).Select(j => j.Split('.')[0]));
    }
}
