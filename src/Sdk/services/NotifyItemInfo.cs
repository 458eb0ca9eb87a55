/*
 * Pairs a title with one content text, both initially empty, not null.
 */
namespace Swarmbreaker.Sdk.Services;

public sealed class NotifyItemInfo
{
    public string title = "";
    public string content = "";
}
