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
