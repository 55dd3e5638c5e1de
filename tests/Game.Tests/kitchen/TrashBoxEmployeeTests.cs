/*
 * Checks how the trash box unloads employees who bring plates. Entering the box stops the
 * employee's agent, its plates fly in one after another, and it is then sent on to its resting
 * point while the box stays busy for another half second. Others who arrive with plates meanwhile
 * stand and wait for their turn, whereas one with empty hands is sent on without waiting.
 * TrashBoxFixture supplies the box, the employees and the trigger calls.
 */
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

public class TrashBoxEmployeeTests
{
    [Fact]
    public void An_employee_unloads_every_plate_even_after_walking_out_then_is_sent_on_and_the_box_is_free_half_a_second_later()
    {
        var t = new TrashBoxFixture();
        var cleaner = t.Cleaner(3);
        cleaner.employeeAnimator!.SetBool("StackWalk", true);
        t.Enter(cleaner.GameObject);
        Assert.False(cleaner.employeeNavmeshAgent!.Enabled);
        Assert.Equal((false, true), (cleaner.employeeAnimator.GetBool("StackWalk"), cleaner.employeeAnimator.GetBool("StackIdle")));
        t.F.Step(2);
        // Leaves after only two steps, with plates still in hand, to show that an employee's
        // unloading does not depend on staying inside, unlike a player's.
        t.Exit(cleaner.GameObject);

        Walking.StepUntil(t.F, () => cleaner.EmployeeItemsCount() == 0 && t.Flying == 0, maxSeconds: 5);
        t.F.Step();
        Assert.True(cleaner.employeeNavmeshAgent.Enabled);
        Assert.False(cleaner.employeeAnimator.GetBool("Stack"));
        Assert.Equal(t.K.SleepPoint.Position, cleaner.employeeNavmeshAgent.Destination);
        // The employee is already on its way while the box is still in its closing wait, so the
        // two must not be taken for the same moment.
        Assert.True(t.Box.employeeHandling);
        t.F.StepSeconds(0.5f);
        Assert.False(t.Box.employeeHandling);
        // Employees' plates fly quietly and never count toward the player's advert.
        Assert.Equal(0, t.Box.count);
        Assert.Null(t.K.LastSound);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Employees_arriving_with_plates_while_another_unloads_wait_their_turn_and_the_next_starts_half_a_second_after_the_box_is_free(int waiting)
    {
        var t = new TrashBoxFixture();
        var first = t.Cleaner(3, "First");
        var queue = Enumerable.Range(0, waiting).Select(i => t.Cleaner(2, $"Waiting {i}")).ToList();
        t.Enter(first.GameObject);
        t.F.Step(2);
        foreach (var cleaner in queue) t.Enter(cleaner.GameObject);
        Assert.All(queue, c => Assert.False(c.employeeNavmeshAgent!.Enabled));
        Assert.All(queue, c => Assert.True(c.employeeAnimator!.GetBool("StackIdle")));

        var all = queue.Prepend(first).ToList();
        var held = all.Select(c => c.EmployeeItemsCount()).ToArray();
        // Zero means not seen yet in both arrays. That works because the scene has already been
        // stepped, so its clock is past zero.
        var started = new float[all.Count];
        var emptied = new float[all.Count];
        // The first employee began before the sampling, so its start is filled in by hand; only
        // its emptying time is compared.
        started[0] = t.F.Scene.Time.Now;
        float firstFreedAt = float.NaN;
        Walking.StepUntil(t.F, () =>
        {
            float now = t.F.Scene.Time.Now;
            // NaN marks that the box has not been free yet, and the check keeps the first free
            // moment rather than a later gap between two employees.
            if (float.IsNaN(firstFreedAt) && !t.Box.employeeHandling) firstFreedAt = now;
            for (int i = 0; i < all.Count; i++)
            {
                int count = all[i].EmployeeItemsCount();
                // A start is the first sample with fewer plates than were held on entering, so the
                // wait in the queue does not count as a start.
                if (count < held[i] && started[i] == 0) started[i] = now;
                if (count == 0 && emptied[i] == 0) emptied[i] = now;
            }
            return emptied.All(e => e > 0) && !t.Box.employeeHandling;
        }, maxSeconds: 10);

        // The tolerance of 0.05 allows for times that can only be read once per step.
        Assert.Equal(0.5f, started[1] - firstFreedAt, 0.05f);
        // Never two at once: each starts only after the one before has thrown its last plate and the box's ending wait.
        for (int i = 1; i < all.Count; i++) Assert.True(started[i] - emptied[i - 1] > 0.5f, $"employee {i} started too early");
        Assert.All(all, c => Assert.True(c.employeeNavmeshAgent!.Enabled));
        Assert.All(all, c => Assert.Equal(t.K.SleepPoint.Position, c.employeeNavmeshAgent!.Destination));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_employee_arriving_without_plates_is_sent_on_at_once(bool anotherUnloading)
    {
        var t = new TrashBoxFixture();
        if (anotherUnloading) t.Enter(t.Cleaner(3, "Unloading").GameObject);
        var empty = t.Cleaner(0, "Empty");
        // Aimed at the box first, so finding the resting point as destination proves that entering
        // changed it. No step follows, so it must happen within the trigger call.
        empty.employeeNavmeshAgent!.SetDestination(t.Box.Transform.Position);

        t.Enter(empty.GameObject);
        Assert.True(empty.employeeNavmeshAgent.Enabled);
        Assert.Equal(t.K.SleepPoint.Position, empty.employeeNavmeshAgent.Destination);
        // An employee without plates neither takes the box nor frees it from the one unloading.
        Assert.Equal(anotherUnloading, t.Box.employeeHandling);
    }
}
