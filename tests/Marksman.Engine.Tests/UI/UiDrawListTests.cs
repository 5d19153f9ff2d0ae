/*
 * Checks when two draw lists count as the same frame, which decides whether a kept picture can be
 * shown again. The constructor builds one image with a text inside it, and Frame records both into
 * a new list. A test takes a list, changes something and compares it with a second list. One
 * theory finds the settable members by reflection, so a new setting that the comparison misses
 * makes a test fail.
 */
using System.Reflection;
using Marksman.Engine;

namespace Marksman.Engine.Tests.UI;

/// <summary>A kept picture of the UI is shown again only while the frame draws exactly what it showed.</summary>
[Collection("Statics")]
public class UiDrawListTests : IDisposable
{
    readonly UiFixture ui = new();
    readonly UiImage image;
    readonly UiText text;

    public UiDrawListTests()
    {
        image = ui.Box("Panel", 10f, 20f, 200f, 80f).GetComponent<UiImage>()!;
        text = ui.Box("Ammo", 30f, 30f, 100f, 40f, image.SceneObject, image: false).AddComponent<UiText>();
        text.Text = "5/5";
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Adds the graphics in a fixed order, image first, since the order is part of what is
    /// compared.
    /// </summary>
    UiDrawList Frame()
    {
        var list = new UiDrawList();
        foreach (var g in new UiGraphic[] { image, text }) list.Add(g, ui.Canvas);
        return list;
    }

    public static TheoryData<string> Changes => new() { "move", "resize", "text", "tint", "fill", "hide text", "reorder" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_that_draws_anything_else_is_not_the_same(string change)
    {
        var before = Frame();
        // Two unchanged frames must be equal, or the final check would pass without proving
        // anything.
        Assert.True(Frame().SameAs(before));

        var rect = image.UiRect;
        // "reorder" has no case here: it changes no property, and its list is built below with the
        // text first.
        switch (change)
        {
            case "move": rect.AnchoredPosition += new System.Numerics.Vector2(1f, 0f); break;
            case "resize": text.UiRect.SizeDelta *= 2f; break;
            case "text": text.Text = "4/5"; break;
            case "tint": image.Tint = new Color(0.75f, 0.75f, 0.75f); break;
            case "fill": image.FillAmount = 0.5f; break;
            // A text with alpha 0 is left out of the list, so the frames differ by a missing
            // entry.
            case "hide text": text.Color = text.Color.WithAlpha(0f); break;
        }
        var after = Frame();
        if (change == "reorder")
        {
            after = new UiDrawList();
            after.Add(text, ui.Canvas);
            after.Add(image, ui.Canvas);
        }

        Assert.False(after.SameAs(before), change);
    }

    [Fact]
    public void Graphics_that_draw_nothing_are_left_out_until_they_show()
    {
        image.Color = image.Color.WithAlpha(0f);
        text.Text = "";
        var hidden = Frame();
        // A graphic with alpha 0 and a text without characters add no entry.
        Assert.Equal(0, hidden.Count);

        image.Color = image.Color.WithAlpha(0.5f);
        Assert.False(Frame().SameAs(hidden));

        // Emptied, an outlined ring still draws its outline.
        image.Color = image.Color.WithAlpha(1f);
        image.FillAmount = 0f;
        image.OutlineWidth = 2f;
        // The text is still empty, so the one entry is the image, kept for its outline alone.
        Assert.Equal(1, Frame().Count);
    }

    [Fact]
    public void A_raw_image_keeps_every_frame_live()
    {
        var raw = ui.Box("Preview", 0f, 0f, 64f, 64f, image: false).AddComponent<UiRawImage>();
        raw.Texture = new RenderTexture(64, 64);
        var list = new UiDrawList();
        list.Add(raw, ui.Canvas);
        var again = new UiDrawList();
        again.Add(raw, ui.Canvas);

        Assert.True(list.HasLivePicture);
        // The two lists hold the same unchanged graphic and still differ, because what is drawn
        // into a render texture can change without any property changing.
        Assert.False(again.SameAs(list));
    }

    // Members that never change pixels; every other settable member of an image or text must change the frame.
    static readonly string[] Unseen = [nameof(UiGraphic.RaycastTarget)];

    public static TheoryData<string> DrawnMembers()
    {
        // DeclaredOnly lists a member under the type that declares it, so inherited members of
        // UiGraphic aren't repeated for the image and the text. The Unseen filter applies to
        // fields and properties alike.
        var data = new TheoryData<string>();
        foreach (var type in new[] { typeof(UiGraphic), typeof(UiImage), typeof(UiText) })
            foreach (var m in type.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                if (m is FieldInfo { IsInitOnly: false } or PropertyInfo { CanWrite: true } && !Unseen.Contains(m.Name))
                    data.Add($"{type.Name}.{m.Name}");
        return data;
    }

    [Theory]
    [MemberData(nameof(DrawnMembers))]
    public void Every_setting_that_draws_changes_the_frame(string member)
    {
        var (typeName, name) = (member.Split('.')[0], member.Split('.')[1]);
        // Members of the shared base class are tried on the image.
        UiGraphic target = typeName == nameof(UiText) ? text : image;
        if (typeName == nameof(UiGraphic)) target = image;
        var before = Frame();

        // Unlike the listing above, this search includes inherited members, so a UiGraphic member
        // is found on the image. Single throws if the name matches none or several.
        var info = target.GetType().GetMember(name, BindingFlags.Public | BindingFlags.Instance).Single();
        var type = info is FieldInfo f ? f.FieldType : ((PropertyInfo)info).PropertyType;
        object? value = info is FieldInfo fi ? fi.GetValue(target) : ((PropertyInfo)info).GetValue(target);
        object changed = Other(type, value);
        if (info is FieldInfo field) field.SetValue(target, changed);
        else ((PropertyInfo)info).SetValue(target, changed);

        Assert.False(Frame().SameAs(before), $"{member}: {value} -> {changed}");
    }

    /// <summary>
    /// Gives a different value that should still draw something. A float above 0 and up to 1 is
    /// halved, so a fraction stays a valid fraction (1 becomes 0.5); other floats go up by one (20
    /// becomes 21). A colour keeps half its alpha so the graphic doesn't vanish. A null value or a
    /// type not listed throws, so a setting of a new type needs an arm here.
    /// </summary>
    static object Other(Type type, object? value) => value switch
    {
        float v => v is > 0f and <= 1f ? v * 0.5f : v + 1f,
        bool v => !v,
        string v => v + "!",
        Color v => new Color(1f - v.R * 0.5f, 0.3f, 0.6f, v.A * 0.5f),
        Enum v => Enum.GetValues(type).Cast<object>().First(e => !e.Equals(v)),
        _ => throw new InvalidOperationException($"no other value for {type.Name}: add one here"),
    };
}
