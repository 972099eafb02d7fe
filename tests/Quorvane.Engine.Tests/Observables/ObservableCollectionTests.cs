/*
 * Checks what the observable list and map report to subscribers, in what order they keep entries
 * and whether enumerating them allocates. The subscriptions write to plain lists, which are
 * compared at the end.
 */
using Quorvane.Engine.Observables;
using R3;

namespace Quorvane.Engine.Tests.Observables;

public sealed class ObservableCollectionTests
{
    [Fact]
    public void A_list_reports_each_change_after_making_it()
    {
        ObservableList<int> list = [1];
        var log = new List<string>();
        // ObserveEach reports the item already present on subscribing, hence "+1 of 1" before any
        // change is made.
        list.ObserveEach().Subscribe(item => log.Add($"+{item} of {list.Count}"));
        list.ObserveRemove().Subscribe(item => log.Add($"-{item} of {list.Count}"));

        list.Add(2);
        // Replacing an item is told as a removal and then an addition, both with the count at 2.
        // Removing the absent 7 reports nothing.
        list[0] = 3;
        list.Remove(7);
        list.Clear();

        Assert.Equal(["+1 of 1", "+2 of 2", "-1 of 2", "+3 of 2", "-3 of 0", "-2 of 0"], log);
    }

    [Fact]
    public void A_map_keeps_insertion_order_after_removals()
    {
        var map = new ObservableMap<int, string>
        {
            [3] = "c",
            [1] = "a",
            [2] = "b",
        };
        var added = new List<int>();
        map.ObserveAdd().Subscribe(entry => added.Add(entry.Key));

        map.Remove(3);
        // The new key goes to the end, not into the place that key 3 left, and replacing the value
        // of key 1 is not reported as an addition.
        map[0] = "new";
        map[1] = "replaced";

        Assert.Equal([1, 2, 0], map.Keys);
        Assert.Equal([0], added);
    }

    [Fact]
    public void Enumerating_allocates_nothing()
    {
        ObservableList<int> list = [1, 2];
        var map = new ObservableMap<int, int> { [1] = 2 };
        // Runs once beforehand, so that what a first call allocates is not measured.
        Sum();

        Assert.Equal(0, Garbage.LeastOf(() => Sum()));

        int Sum()
        {
            var sum = 0;
            foreach (var item in list)
                sum += item;
            foreach (var (key, _) in map)
                sum += key;
            foreach (var value in map.Values)
                sum += value;
            return sum;
        }
    }
}
