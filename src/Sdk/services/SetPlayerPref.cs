/*
 * Start fills the field from the preference named by playerPrefKey, and a button click writes the
 * field's text back under that key; typing alone stores nothing.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>A developer field that edits one stored text (by default this device's test-device id).</summary>
public sealed class SetPlayerPref : Component
{
    public string playerPrefKey = "test_device_id";
    public InputField? input;
    public Button? button;

    protected override void Awake()
    {
        if (!DeveloperOptions.Allow(this)) return;
    }

    protected override void Start()
    {
        if (input is not null) input.Text = Engine.Preferences.GetString(playerPrefKey);
        button?.OnClick.Add(Store);
    }

    /// <summary>
    /// Naming Store again gives a delegate equal to the one Start added, so none is kept.
    /// </summary>
    protected override void OnDestroy() => button?.OnClick.Remove(Store);

    private void Store()
    {
        if (input is not null) Engine.Preferences.SetString(playerPrefKey, input.Text);
    }
}
