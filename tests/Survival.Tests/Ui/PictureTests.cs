/*
 * Checks how SetSprite treats a name that is empty, null, known or unknown, using one image
 * throughout, so each call starts from the state the last one left.
 */
using Ostrel.Engine;
using Ostrel.Engine.Interface;
using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class PictureTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void An_empty_name_switches_an_image_off_and_a_picture_back_on_while_an_unknown_name_shows_the_first_picture()
    {
        var image = new Image();
        var coin = Sprites.Find(Icons.Coin);

        image.SetSprite("");
        Assert.False(image.Enabled);

        image.SetSprite(Icons.Coin);
        Assert.Equal((true, coin), (image.Enabled, image.Sprite));

        // Null only switches the image off; the coin stays set as its sprite.
        image.SetSprite(null);
        Assert.Equal((false, coin), (image.Enabled, image.Sprite));

        image.SetSprite("NoSuchPictureAnywhere");
        Assert.Equal((true, Sprites.First), (image.Enabled, image.Sprite));
    }
}
