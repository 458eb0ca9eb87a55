using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>Marks the popup that <see cref="ShowTestPopupButton"/> shows and hides.</summary>
public sealed class TestPopup : Component
{
}
