using System.Diagnostics.CodeAnalysis;

// What the rest of the game is refused, each for the one place whose work it is.
[assembly: SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Scope = "member",
    Target = "~F:Pellowdrift.Platform.RandomSource.random",
    Justification = "All of a run's chance is drawn here, from the seed that the run is given.")]
[assembly: SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Scope = "member",
    Target = "~M:Pellowdrift.Platform.RandomSource.Range(System.Int32,System.Int32)~System.Int32",
    Justification = "A whole number of a run's chance is drawn here, from the seed that the run is given.")]
[assembly: SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Scope = "member",
    Target = "~M:Pellowdrift.Platform.RandomSource.Range(System.Single,System.Single)~System.Single",
    Justification = "A fraction of a run's chance is drawn here, from the seed that the run is given.")]
[assembly: SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Scope = "member",
    Target = "~M:Pellowdrift.Platform.DataFolder.LoadDeviceId~System.String",
    Justification = "A device's identifier is made once and kept; it must differ between machines, so no seed may make it.")]
[assembly: SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Scope = "member",
    Target = "~M:Pellowdrift.Platform.AtomicFile.DraftName(System.String)~System.String",
    Justification = "A draft in a shared folder needs a name that nobody can foresee, so no seed may make it.")]
[assembly: SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Scope = "member",
    Target = "~P:Pellowdrift.Platform.SqlitePreferenceStore.HasMoved",
    Justification = "How often the disk is asked to take a whole store is the machine's business, not the game's time.")]
[assembly: SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Scope = "member",
    Target = "~M:Pellowdrift.Platform.SqlitePreferenceStore.Replace(System.Collections.Generic.Dictionary{System.String,Pellowdrift.Platform.StoredValue})",
    Justification = "How often the disk is asked to take a whole store is the machine's business, not the game's time.")]
[assembly: SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Scope = "member",
    Target = "~M:Pellowdrift.Platform.WorkQueue.Drain(System.TimeSpan)~System.Boolean",
    Justification = "Quitting waits this long at most for the files of the services to be written; a full or hung disk must not keep the game open.")]
[assembly: SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Scope = "member",
    Target = "~M:Pellowdrift.Platform.Mixer.WaitUntilSilent(System.TimeSpan)~System.Boolean",
    Justification = "The sound device mixes in real time, so the fade before it closes is waited for in real time, and no longer than given.")]
[assembly: SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Scope = "member",
    Target = "~M:Pellowdrift.Platform.RasterStore.WaitForNew(System.TimeSpan)",
    Justification = "Pictures are drawn on other threads in real time; a frame waits for them as long as the display allows it and no longer.")]
