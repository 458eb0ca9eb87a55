using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

/// <summary>An entity that registers when created and records every telegram it gets, with the game clock.</summary>
public sealed class ProbeEntity : BaseGameEntity
{
    public List<(MessageTypes Msg, int Damage, int Sender, float At)> Received { get; } = new();

    /// <summary>Runs inside the handler, after the telegram is recorded.</summary>
    public Action<Telegram>? OnReceive { get; set; }

    public bool KeepName { get; set; }

    public override bool HandleMessage(Telegram msg)
    {
        Received.Add((msg.Msg, msg.Damage, msg.Sender, Time.Seconds));
        OnReceive?.Invoke(msg);
        return true;
    }

    protected override void Awake() => RegisterAsNewEntity(nameObject: !KeepName);
}
