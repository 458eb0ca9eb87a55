namespace Swarmbreaker.Engine;

/// <summary>An item that remembers its own place in a <see cref="SwapRemoveList{T}"/> (-1 while it is in none).</summary>
internal interface ISwapRemoveItem
{
    int SwapIndex { get; set; }
}
