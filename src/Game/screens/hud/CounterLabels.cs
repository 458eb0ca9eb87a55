using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>A label that shows one of the record's counters and follows the mission controller's money event.</summary>
public abstract class MoneyLabel : Component
{
    private GameController? listened;

    protected abstract Label? Target { get; }

    protected abstract int Value(Foundation.DataUser record);

    protected override void Awake() => Listen();

    protected override void OnEnable()
    {
        Listen();
        OnChanged();
    }

    // Labels built before the mission controller start listening once it is there.
    private void Listen()
    {
        if (listened is not null || GameController.instance is not { } gc) return;
        listened = gc;
        gc.OnGemChagend.Add(OnChanged);
    }

    // The controller outlives the menus: a label destroyed before it must not stay on its event.
    protected override void OnDestroy() => listened?.OnGemChagend.Remove(OnChanged);

    public void OnChanged()
    {
        if (Target is { } label && GameController.instance?.m_DataUser is { } r) label.Text = Value(r).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The record's coins.</summary>
public sealed class ShowCoin : MoneyLabel
{
    public Label? m_LableCoin;

    protected override Label? Target => m_LableCoin;

    protected override int Value(Foundation.DataUser record) => record.m_Coin;
}

/// <summary>The record's gems.</summary>
public sealed class ShowGem : MoneyLabel
{
    public Label? m_LableGem;

    protected override Label? Target => m_LableGem;

    protected override int Value(Foundation.DataUser record) => record.m_Diamond;
}

/// <summary>The record's energy, written when the energy clock grants energy.</summary>
public sealed class UIEnergyTextUpdate : Component
{
    public Label? _text;

    private Foundation.EnergyController? listened;

    protected override void Start()
    {
        listened = GameController.instance?.EnergyController;
        listened?.OnEnergyChanged.Add(SetLabel);
    }

    protected override void OnEnable() => _text ??= GetComponent<Label>();

    protected override void OnDestroy() => listened?.OnEnergyChanged.Remove(SetLabel);

    public void SetLabel()
    {
        _text ??= GetComponent<Label>();
        if (_text is not null && GameController.instance?.m_DataUser is { } r) _text.Text = r.m_Enery.ToString(CultureInfo.InvariantCulture);
    }
}
