/*
 * Checks which attachment a slot ends up showing when it is set by name, through a skin or by a
 * return to the set-up pose. Tests build their own skeleton from the shared test rig, change it
 * through the skeleton's methods and read the slot back. Attachments are compared by reference,
 * because the default skin and Leaf both have a "sword" and the name alone cannot tell them apart.
 */
using Goldfront.Engine.Skeletal;

namespace Goldfront.Engine.Tests.Skeletal;

public class AttachmentAndSkinTests
{
    [Theory]
    [InlineData("weapon", "axe", "no attachment \"axe\" for slot \"weapon\"")]
    [InlineData("tail", "sword", "no slot \"tail\"")]
    [InlineData("helm", "helm", "no attachment \"helm\" for slot \"helm\"")] // only the Leaf skin has a helm
    public void SetAttachmentOfSomethingMissingFailsClearlyAndChangesNothing(string slot, string attachment, string message)
    {
        var skeleton = new Skeleton(TestRig.Build());
        // The weapon slot is watched in every row, even where the call names another slot, so a
        // failed call must leave its attachment object in place.
        var before = skeleton.FindSlot("weapon")!.Attachment;

        var failure = Assert.Throws<SkeletonException>(() => skeleton.SetAttachment(slot, attachment));

        Assert.Contains(message, failure.Message);
        Assert.Contains("TestRig", failure.Message);
        Assert.Same(before, skeleton.FindSlot("weapon")!.Attachment);
        // The same pair that makes SetAttachment throw is answered with null by GetAttachment, so
        // a caller can ask first.
        Assert.Null(skeleton.GetAttachment(slot, attachment));
    }

    [Fact]
    public void SetAttachmentShowsItAndAnEmptyNameClearsTheSlot()
    {
        var skeleton = new Skeleton(TestRig.Build());
        skeleton.SetAttachment("weapon", "spear");
        Assert.Equal("spear", skeleton.FindSlot("weapon")!.Attachment!.Name);

        skeleton.SetAttachment("weapon", null);
        Assert.Null(skeleton.FindSlot("weapon")!.Attachment);
        Assert.Null(skeleton.FindSlot("weapon")!.AttachmentName);
        skeleton.SetAttachment("weapon", "");
        Assert.Null(skeleton.FindSlot("weapon")!.Attachment);
    }

    [Fact]
    public void ASkinSwapsTheLooksOfAttachmentsOfTheSameNameAndFallsBackToTheDefaultSkin()
    {
        var data = TestRig.Build();
        var skeleton = new Skeleton(data);
        var plainSword = skeleton.FindSlot("weapon")!.Attachment;

        skeleton.SetSkin("Leaf");

        var weapon = skeleton.FindSlot("weapon")!;
        Assert.Equal("sword", weapon.AttachmentName);
        Assert.NotSame(plainSword, weapon.Attachment);
        // A skin is looked up by slot index and attachment name together, hence the index taken
        // from the slot's data.
        Assert.Same(data.FindSkin("Leaf")!.GetAttachment(weapon.Data.Index, "sword"), weapon.Attachment);
        // The helm slot is empty in the set-up pose, so the skin does not fill it by itself; it can be asked for.
        Assert.Null(skeleton.FindSlot("helm")!.Attachment);
        skeleton.SetAttachment("helm", "helm");
        Assert.NotNull(skeleton.FindSlot("helm")!.Attachment);
        // Attachments the skin lacks come from the default skin.
        skeleton.SetAttachment("weapon", "spear");
        Assert.Same(data.DefaultSkin.GetAttachment(weapon.Data.Index, "spear"), weapon.Attachment);

        // An unknown skin name throws, and the skin set earlier stays current.
        Assert.Throws<SkeletonException>(() => skeleton.SetSkin("Lava"));
        Assert.Same(data.FindSkin("Leaf"), skeleton.Skin);
    }

    [Fact]
    public void SetupPoseRestoresSlotColoursAndSetupAttachmentsThroughTheCurrentSkin()
    {
        var skeleton = new Skeleton(TestRig.Build());
        skeleton.SetSkin("Leaf");
        skeleton.SetAttachment("weapon", "spear");
        skeleton.FindSlot("body")!.Color = Mathematics.Color.Red;

        skeleton.SetSlotsToSetupPose();

        Assert.Equal(Mathematics.Color.White, skeleton.FindSlot("body")!.Color);
        // Index 4 is the weapon slot in the test rig. The spear gives way to the set-up name
        // "sword", which is looked up in Leaf, so the reset does not drop the skin.
        Assert.Same(skeleton.Data.FindSkin("Leaf")!.GetAttachment(4, "sword"), skeleton.FindSlot("weapon")!.Attachment);
    }
}
