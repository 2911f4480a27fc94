using Line = (string Text, float Width);

namespace Quibra.Engine;

/// <summary>A text broken into lines, at the largest size at which all of it fits a box. Words are never split.</summary>
internal sealed class TextLayout
{
    public const float LINE_PITCH = 1.2f;

    private const float SHRINK_STEP = 0.95f;
    private const float SMALLEST_SIZE = 2;

    public TextLayout(string text, TextStyle style, Vector2 box)
    {
        Style = style;
        Box = box;
        string[] paragraphs = text.Split('\n');
        for (FontSize = style.Size; ; FontSize *= SHRINK_STEP)
        {
            float room = box.X * Font.UNIT / FontSize;
            List<Line>[] broken = [.. paragraphs.Select(paragraph => Break(paragraph, room).ToList())];
            bool fits = broken.Max(Widest) <= room && broken.Sum(lines => lines.Count) * FontSize * LINE_PITCH <= box.Y;
            if (fits || FontSize < SMALLEST_SIZE)
            {
                Lines = [.. paragraphs.Zip(broken, Balance).SelectMany(lines => lines)];
                Size = new Vector2(Widest(Lines) * FontSize / Font.UNIT, Lines.Count * FontSize * LINE_PITCH);
                return;
            }
        }
    }

    public TextStyle Style { get; }

    public Vector2 Box { get; }

    public float FontSize { get; }

    /// <summary>With their widths at the font's unit size.</summary>
    public List<Line> Lines { get; }

    public Vector2 Size { get; }

    /// <summary>The share of the spare width that lies to the left of a line.</summary>
    public float LeftShare => Style.Align switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f };

    private static float Widest(List<Line> lines) => lines.Max(line => line.Width);

    /// <summary>Narrows a paragraph for as long as it needs no further line, so that its last word is not left alone.</summary>
    private List<Line> Balance(string paragraph, List<Line> lines)
    {
        while (lines.Count > 1)
        {
            List<Line> narrower = [.. Break(paragraph, Widest(lines) - 1)];
            if (narrower.Count > lines.Count || Widest(narrower) >= Widest(lines))
                break;
            lines = narrower;
        }
        return lines;
    }

    private IEnumerable<Line> Break(string paragraph, float room)
    {
        Line line = (paragraph, Style.Font.Width(paragraph));
        if (line.Width > room)
        {
            line = ("", 0);
            foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string longer = line.Text.Length == 0 ? word : $"{line.Text} {word}";
                float width = Style.Font.Width(longer);
                bool overflows = width > room && line.Text.Length > 0;
                if (overflows)
                    yield return line;
                line = overflows ? (word, Style.Font.Width(word)) : (longer, width);
            }
        }
        yield return line;
    }
}
