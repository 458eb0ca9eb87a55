using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>The place of a local-notification system in a scene; it has no behaviour.</summary>
public sealed class NotificationSystem : Component
{
}
