/*
 * Supplies the default behaviour of a character's states. A state object held by the state machine
 * forwards its enter, execute, exit and message steps here with the character as owner, so a
 * subclass changes what a state does by overriding a hook, not by writing a new state.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// The hooks the six state kinds call; each does nothing here, and the message hooks answer false.
public abstract partial class BaseCharacter
{
    public virtual void OnCharacterAppearEnter()
    {
    }

    public virtual void OnCharacterAppearExecute()
    {
    }

    public virtual void OnCharacterAppearExit()
    {
    }

    public virtual bool OnCharacterAppearOnMessage(Telegram msg) => false;

    public virtual void OnCharacterArmorEnter()
    {
    }

    public virtual void OnCharacterArmorExecute()
    {
    }

    public virtual void OnCharacterArmorExit()
    {
    }

    public virtual bool OnCharacterArmorOnMessage(Telegram msg) => false;

    public virtual void OnCharacterMovingEnter()
    {
    }

    public virtual void OnCharacterMovingExecute()
    {
    }

    public virtual void OnCharacterMovingExit()
    {
    }

    public virtual bool OnCharacterMovingOnMessage(Telegram msg) => false;

    /// <summary>
    /// The stage comes from the state object; BaseMonster passes it to its body as the index of the
    /// weapon group that fires.
    /// </summary>
    public virtual void OnCharacterAttackEnter(int stage)
    {
    }

    public virtual void OnCharacterAttackExecute(int stage)
    {
    }

    public virtual void OnCharacterAttackExit(int stage)
    {
    }

    public virtual bool OnCharacterAttackOnMessage(Telegram msg, int stage) => false;

    /// <summary>
    /// Registration sets the idle state without this step, so work placed here first happens on a
    /// later change to idle.
    /// </summary>
    public virtual void OnCharacterIdleEnter()
    {
    }

    public virtual void OnCharacterIdleExecute()
    {
    }

    public virtual void OnCharacterIdleExit()
    {
    }

    public virtual bool OnCharacterIdleOnMessage(Telegram msg) => false;

    /// <summary>
    /// BaseEnemy overrides this to turn a TakeDame telegram into TakeDamage and answer true.
    /// </summary>
    public virtual bool OnCharacterGlobalStateOnMessage(Telegram msg) => false;
}
