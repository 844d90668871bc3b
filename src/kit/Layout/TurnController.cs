namespace Pellowdrift.Kit;

/// <summary>Switches its object on or off when it is created.</summary>
public sealed class TurnController : Component
{
    public bool TurnOn { get; init; }
    public bool TurnOff { get; init; }

    protected override void OnCreate()
    {
        if (TurnOff)
            Object.Active = false;
        if (TurnOn)
            Object.Active = true;
        if (TurnOn && TurnOff)
            Scene.Device.Log.Info("I can't turn off and turn on at the same time");
    }
}
