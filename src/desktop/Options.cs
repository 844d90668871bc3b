using System.Drawing;

namespace Pellowdrift.Desktop;

/// <param name="WindowSize">Null: whatever fits the desktop.</param>
internal sealed record Options(string DataFolder, Size? WindowSize);
