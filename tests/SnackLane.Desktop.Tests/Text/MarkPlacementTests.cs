using SnackLane.Desktop.Text;

namespace SnackLane.Desktop.Tests.Text;

public sealed class MarkPlacementTests
{
    /// <summary>Placements in the Thai font, with every letter as wide as the base size so offsets read in em.</summary>
    static MarkPlacement Learn(params string[] clusters)
    {
        var path = FontFinder.Find(Script.Thai);
        Assert.True(path is not null, "no Thai font: install " + FontFinder.PackageOf(Script.Thai));
        var placement = MarkPlacement.Learn(path!, clusters, _ => 64f, 64);
        Assert.NotNull(placement);
        return placement!;
    }

    [FontFact(Script.Thai)]
    public void Thai_marks_clear_tall_letters_and_tails_and_a_tone_stays_above_its_vowel()
    {
        var marks = Learn("ปี่", "ฎุ", "ที่", "ต้", "น้ำ");
        // Over the tall stem of ป the vowel and its tone move left.
        Assert.True(marks.Offset('ป', 0, 'ี', false).X < -0.05f);
        Assert.True(marks.Offset('ป', 'ี', '่', false).X < -0.05f);
        // Under the tail of ฎ the vowel drops.
        Assert.True(marks.Offset('ฎ', 0, 'ุ', false).Y > 0.1f);
        // A tone over a vowel stays where the font draws it, above the vowel; with no vowel it comes down.
        Assert.True(Math.Abs(marks.Offset('ท', 'ี', '่', false).Y) < 0.01f);
        Assert.True(marks.Offset('ต', 0, '้', false).Y > 0.05f);
        // Before sara am the ring stands where a vowel would: the tone stays up.
        Assert.True(marks.Offset('น', 0, '้', true).Y < 0.01f);
    }
}
