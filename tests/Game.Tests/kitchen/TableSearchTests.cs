/*
 * Checks how CheckAvailableTables hands customers to the chairs of EatingTable objects. Each test
 * builds its tables with Table, lists them in a search with Search, steps the scene once and then
 * asks for seats for the walkers made by Customer. Everything lives in the scene of one
 * GameFixture, which xUnit's new class instance per test keeps apart from other tests. The outcome
 * is read from the returned bool, the table's reservationCount and its _customersToDealOnly list.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

public class TableSearchTests
{
    private readonly GameFixture _f;

    public TableSearchTests()
    {
        // Static state outlives a test instance, so it is reset before the fixture is built on top
        // of it.
        TestSystems.ResetStatics();
        _f = new GameFixture();
        Walking.Floor(_f);
    }

    [Fact]
    public void A_table_of_four_chairs_promises_four_seats_and_refuses_the_fifth_customer()
    {
        var table = Table("Table", new Vector3(4, 0, 0), chairs: 4);
        var search = Search(table);
        _f.Step();

        // ToArray makes the lazy query run exactly once and in order, so the fifth answer is the
        // one given when four seats are already promised.
        var answers = Enumerable.Range(0, 5).Select(i => search.AssignAvailableTabels(Customer($"C{i}"))).ToArray();

        Assert.Equal([true, true, true, true, false], answers);
        Assert.Equal(4, table.reservationCount);
        Assert.Equal(4, table._customersToDealOnly.Count);
    }

    [Fact]
    public void A_customer_sent_to_a_table_walks_there_holding_its_burgers()
    {
        var table = Table("Table", new Vector3(4, 0, 2), chairs: 2);
        var search = Search(table);
        _f.Step();
        var customer = Customer("C");
        // The agent is switched off and three animator flags are raised first, so the checks below
        // pass only if the assignment itself turns the agent on and clears the flags.
        customer.GetComponent<NavAgent>()!.Enabled = false;
        var animator = customer.GetComponent<Animator>()!;
        animator.SetBool("Idle", true);
        animator.SetBool("Simple", true);
        animator.SetBool("IsAngry", true);

        Assert.True(search.AssignAvailableTabels(customer));

        var agent = customer.GetComponent<NavAgent>()!;
        Assert.True(agent.Enabled);
        Assert.Equal(new Vector3(4, 0, 2), agent.Destination);
        Assert.Equal((true, false, false, false),
            (animator.GetBool("StackWalk"), animator.GetBool("Idle"), animator.GetBool("Simple"), animator.GetBool("IsAngry")));
        Assert.Equal([customer], table._customersToDealOnly);
    }

    [Fact]
    public void The_search_moves_on_to_the_next_table_once_the_first_has_no_seat_left()
    {
        var first = Table("First", new Vector3(4, 0, 0), chairs: 1);
        var second = Table("Second", new Vector3(-4, 0, 0), chairs: 1);
        // The order of the arguments is the order of the search: the first table fills with A
        // before the second is given B, and C finds both single seats promised.
        var search = Search(first, second);
        _f.Step();
        var a = Customer("A");
        var b = Customer("B");
        var c = Customer("C");

        Assert.True(search.AssignAvailableTabels(a));
        Assert.True(search.AssignAvailableTabels(b));
        Assert.False(search.AssignAvailableTabels(c));

        Assert.Equal([a], first._customersToDealOnly);
        Assert.Equal([b], second._customersToDealOnly);
        Assert.Equal(new Vector3(-4, 0, 0), b.GetComponent<NavAgent>()!.Destination);
    }

    [Fact]
    public void A_seat_is_free_only_while_its_chair_is_vacant_even_with_promises_left()
    {
        var table = Table("Table", new Vector3(4, 0, 0), chairs: 2);
        _f.Step();
        foreach (var chair in table._eatingChairs) chair!.properties.chairStatus = ChairStatus.Trashed;

        Assert.False(table.CheckAvailableChair());
        Assert.False(table.SeatAvailable());
        // Nobody was assigned here, yet the count stands at 2 after the two refused questions, so
        // the count alone does not show that a customer is on the way.
        Assert.Equal(2, table.reservationCount);
    }

    [Fact]
    public void A_closed_table_sends_nobody_and_forgets_the_seats_asked_of_it_when_it_opens()
    {
        var closed = Table("Closed", new Vector3(4, 0, 0), chairs: 2);
        // Switched off before the first step, so the table opens only at SetActive(true) further
        // down.
        closed.GameObject.SetActive(false);
        var open = Table("Open", new Vector3(-4, 0, 0), chairs: 4);
        var search = Search(closed, open);
        _f.Step();

        Assert.True(search.AssignAvailableTabels(Customer("A")));
        Assert.True(search.AssignAvailableTabels(Customer("B")));
        Assert.Empty(closed._customersToDealOnly);
        Assert.Equal(2, open._customersToDealOnly.Count);
        // The closed table comes first in the list and counts both requests, although the
        // customers go to the open one.
        Assert.Equal(2, closed.reservationCount);

        closed.GameObject.SetActive(true);
        _f.Step();

        Assert.True(closed.unlockedTabled);
        // Opening takes the count from 2 to 0; had it stayed, both chairs would still count as
        // promised and C would not get a seat here.
        Assert.Equal(0, closed.reservationCount);
        Assert.True(search.AssignAvailableTabels(Customer("C")));
        Assert.Single(closed._customersToDealOnly);
    }

    private EatingTable Table(string name, Vector3 position, int chairs)
    {
        var obj = _f.Scene.CreateObject(name);
        obj.Transform.Position = position;
        var table = obj.AddComponent<EatingTable>();
        // The chairs are children of the table, numbered from 0, and keep their default status,
        // which the table accepts as free.
        table._eatingChairs = [.. Enumerable.Range(0, chairs).Select(i =>
        {
            var chair = _f.Scene.CreateObject($"{name} Chair {i}", obj.Transform).AddComponent<EatingChair>();
            chair.properties.chairNumber = i;
            return chair;
        })];
        return table;
    }

    private CheckAvailableTables Search(params EatingTable[] tables)
    {
        var search = _f.Add<CheckAvailableTables>("Counter");
        search._availableTabels = [.. tables.Select(t => t.GameObject)];
        return search;
    }

    private GameObject Customer(string name)
    {
        var obj = _f.Scene.CreateObject(name);
        obj.Tag = "CustomerStack";
        Walking.Walker(obj);
        obj.AddComponent<Animator>();
        // Steps the whole scene, so each customer made also moves time on for the tables and
        // customers already there.
        _f.Step();
        return obj;
    }
}
