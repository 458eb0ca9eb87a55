/*
 * Checks a list that removes items by moving the last one into the gap, using an index stored on
 * each item. Names reads the list back and also verifies the stored indices on every call.
 */
namespace Swarmbreaker.Engine.Tests.Core;

public sealed class SwapRemoveListTests
{
    private sealed class Item(string name) : ISwapRemoveItem
    {
        public string Name { get; } = name;

        /// <summary>
        /// -1 marks an item that is in no list.
        /// </summary>
        public int SwapIndex { get; set; } = -1;
    }

    private static string[] Names(SwapRemoveList<Item> list)
    {
        var names = new string[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            // The rule the list depends on: each item's stored index equals its slot.
            Assert.Equal(i, list.Items[i].SwapIndex);
            names[i] = list.Items[i].Name;
        }
        return names;
    }

    [Fact]
    public void Removing_moves_the_last_item_into_the_hole_and_that_item_can_be_removed_in_turn()
    {
        var list = new SwapRemoveList<Item>(2);
        var items = new[] { new Item("a"), new Item("b"), new Item("c"), new Item("d") };
        foreach (var item in items) list.Add(item);
        // Adding an item that is already present changes nothing.
        list.Add(items[1]);
        Assert.Equal(["a", "b", "c", "d"], Names(list));

        list.Remove(items[0]);
        Assert.Equal(["d", "b", "c"], Names(list));
        Assert.Equal(-1, items[0].SwapIndex);
        // The vacated slot is cleared, so the array keeps no stale reference.
        Assert.Null(list.Items[3]);

        // "d" now sits in slot 0, so removal works only if its index was updated when it moved.
        list.Remove(items[3]);
        list.Remove(items[3]);
        list.Remove(items[0]);
        Assert.Equal(["c", "b"], Names(list));

        list.Add(items[0]);
        Assert.Equal(["c", "b", "a"], Names(list));
    }
}
