using System.Globalization;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>A debug label that shows one remote value ("key= value") once 3 s of game time have passed.</summary>
public sealed class TextRemoteConfig : Component
{
    private const float ShowAfterSeconds = 3f;

    public RemoteConfigKey key;
    public bool useString;
    public string stringKey = "";

    /// <summary>The rich-text label; found on the object on its first frame when not set.</summary>
    public ITextLabel? Text1;

    /// <summary>The plain label; found on the object on its first frame when not set.</summary>
    public ITextLabel? Text2;

    private string keyName = "";
    private double shown = double.NaN;

    /// <summary>The text last set.</summary>
    public string? Text { get; private set; }

    public void Set(string me)
    {
        Text = me;
        if (Text1 is not null) Text1.Text = me;
        if (Text2 is not null && !ReferenceEquals(Text2, Text1)) Text2.Text = me;
    }

    protected override void Start()
    {
        keyName = RemoteKeyNames.Of(key);
        var labels = Object.GetComponents<ITextLabel>();
        Text1 ??= labels.Count > 0 ? labels[0] : null;
        Text2 ??= labels.Count > 1 ? labels[1] : null;
    }

    protected override void Update()
    {
        if (Time.Seconds <= ShowAfterSeconds) return;
        double value = useString ? RemoteConfigHelper.GetValueDouble(stringKey) : RemoteConfigHelper.GetValueDouble(key);
        // The text is rebuilt only when the value changes.
        if (value.Equals(shown)) return;
        shown = value;
        var number = value.ToString(CultureInfo.InvariantCulture);
        Set(useString ? keyName + "= " + stringKey + " " + number : keyName + "= " + number);
    }
}
