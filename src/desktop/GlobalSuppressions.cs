using System.Diagnostics.CodeAnalysis;

// What the game is refused, each for the one place in the host whose work it is.
[assembly: SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Scope = "member",
    Target = "~M:Pellowdrift.Desktop.DesktopHost.MachineClock~Pellowdrift.Platform.MachineTime",
    Justification = "The machine's time is made here, once, for the clock, the log and the services.")]
[assembly: SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Scope = "member",
    Target = "~M:Pellowdrift.Desktop.DesktopHost.SeededByChance~Pellowdrift.Platform.RandomSource",
    Justification = "A player's run is seeded by chance; every draw after that comes from the seed.")]
[assembly: SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Scope = "member",
    Target = "~M:Pellowdrift.Desktop.FramePacer.WallClock~System.TimeSpan",
    Justification = "Frames are paced by the wall clock, as the display shows them; the game is told only the seconds between them.")]
