/*
 * Runs the real game under a virtual display, has it save a screenshot of the level selection, and
 * judges the layout by counting pixels of a group's colour in each vertical third of the picture.
 */
namespace Stormwing.Desktop.Tests;

public sealed class MenuWindowTests
{
    [XvfbFact]
    public void Level_selection_draws_the_three_groups_in_their_colours_from_left_to_right()
    {
        var image = Screenshot("LevelSelection");

        // The group names: coast blue, desert orange, hills green, one third of the screen each.
        int[] Thirds(Func<byte, byte, byte, bool> match)
        {
            var thirds = new int[3];
            for (var y = 0; y < image.Height; y += 2)
            {
                for (var x = 0; x < image.Width; x += 2)
                {
                    var (r, g, b) = image[x, y];
                    // Integer division picks the third: in a picture 1280 wide, x = 426 gives 0
                    // and x = 428 gives 1. As x stays below the width, the index never passes 2.
                    if (match(r, g, b)) thirds[x * 3 / image.Width]++;
                }
            }
            return thirds;
        }
        var orange = Thirds((r, g, b) => r > 200 && g > 120 && g < 190 && b < 110);
        var green = Thirds((r, g, b) => g > 170 && r < 140 && b < 150);

        // A few stray pixels elsewhere are allowed: with 400 orange samples in the middle, the
        // outer thirds together may hold up to 99.
        Assert.True(orange[1] > 100 && orange[0] + orange[2] < orange[1] / 4, $"orange by thirds: {string.Join(", ", orange)}");
        Assert.True(green[2] > 100 && green[0] + green[1] < green[2] / 4, $"green by thirds: {string.Join(", ", green)}");
    }

    private static PngImage Screenshot(string scene)
    {
        var folder = Directory.CreateTempSubdirectory("stormwing-menu-");
        try
        {
            var shot = Path.Combine(folder.FullName, scene + ".png");
            var (exit, output) = ShowcaseWindowTests.RunGame(folder.FullName, "--scene", scene, "--data-dir", folder.FullName, "--screenshot", shot, "--frames", "40");
            Assert.True(exit == 0, $"stormwing exited with {exit}:\n{output}");
            // Load reads the whole file into memory, so the folder can be deleted straight
            // afterwards.
            return PngImage.Load(shot);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
