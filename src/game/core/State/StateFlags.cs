namespace Pellowdrift.Game;

/// <summary>Eight flags that say what is going on besides plain play.</summary>
public sealed class StateFlags(GameController game) : Feature(game)
{
    private readonly List<string> statesBase = [];
    private byte state;

    public event Action? Changed;

    /// <summary>Neither a window nor a discovery stands between the player and the field.</summary>
    public bool NoWindowOpen => CheckState(State.NotOpenWindow, State.NotDiscoveryWindow);

    public void InitStateMachine() => statesBase.AddRange(
        State.OpenWindow, State.DiscoveryWindow, State.LevelUp, State.BackSwapping,
        State.LootingOffline, State.Loading, State.QueenSalesWindowActive, State.RateGame);

    /// <param name="usingStatus">Decides in place of the name's "!".</param>
    public void SetState(string stateName, bool? usingStatus = null)
    {
        bool on = usingStatus ?? !stateName.StartsWith('!');
        state = (byte)(on ? state | Bit(stateName) : state & ~Bit(stateName));
        if (on)
            GC.PickUps.RecheckLabels();
        Changed?.Invoke();
    }

    /// <summary>Whether every plain name's flag is set and every "!" name's is clear.</summary>
    public bool CheckState(params ReadOnlySpan<string> stateNames)
    {
        foreach (string name in stateNames)
        {
            if ((state & Bit(name)) != 0 == name.StartsWith('!'))
                return false;
        }

        return true;
    }

    /// <summary>Whether the flags, read as a number, exceed <paramref name="stateValue"/>; with 0, whether any is set.</summary>
    public bool CheckState(int stateValue) => state > stateValue;

    private static byte StateOptions(int index) => (byte)(index < 0 ? 0 : 1 << index);

    private byte Bit(string name) => StateOptions(statesBase.IndexOf(name.Replace("!", "")));
}
