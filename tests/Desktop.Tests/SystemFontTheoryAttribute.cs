using Vantorel.Desktop.Drawing;

namespace Vantorel.Desktop.Tests;

/// <summary>A table of cases that measure the window's font: skipped, with the reason, where no system font is installed.</summary>
public sealed class SystemFontTheoryAttribute : TheoryAttribute
{
    public SystemFontTheoryAttribute()
    {
        if (TextFont.FindSystemFont() is null)
        {
            Skip = "no DejaVu Sans, Liberation Sans or Noto Sans among the system fonts to measure against";
        }
    }
}
