/*
 * Builds the idol choice panel under a parent and returns its FavoriteIdolSelect component. Author
 * lays out two stretched layers, the cell list and the confirmation, and adds the component last,
 * once the objects it refers to exist. Cell builds one entry with its own component, while Button,
 * Text and Face are the small pieces shared by the layers. Cells and detail lines are passed as
 * arrays whose order is the creation order, so an index in the array matches the number in the
 * node's name.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View.Title;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Title;

/// <summary>
/// The title's favourite idol choice: eleven cells in two rows, each a light face with the idol's picture and name,
/// and the confirmation with the large picture on the left and the profile board with No and Yes on the right.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference, for the title scene's canvas; the panel starts inactive.</remarks>
public static class FavoriteIdolSelectPanel
{
    /// <summary>One cell per idol of the sample content.</summary>
    public const int CellCount = 11;

    /// <summary>
    /// Baked into the button labels, since the component receives the two buttons but not their
    /// labels.
    /// </summary>
    public const string YesText = "はい";

    public const string NoText = "いいえ";

    /// <summary>
    /// Cells past this count go to the lower row. Six cells span 5 * 176 + 160 = 1040 units, which
    /// fits the 1136 wide reference; a seventh would need 1216.
    /// </summary>
    private const int FirstRowCells = 6;
    /// <summary>
    /// Distance between cell centres; with 160 wide cells it leaves 16 units between neighbours.
    /// </summary>
    private const float CellStep = 176f;
    /// <summary>
    /// Distance between the tops of detail lines that are 32 high, so 2 units stay free between
    /// them.
    /// </summary>
    private const float LineStep = 34f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 CellSize = new(160, 200);
    private static readonly Color PanelFace = new(0.97f, 0.96f, 0.99f);
    private static readonly Color PictureFace = new(0.84f, 0.8f, 0.92f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color YesFace = new(0.22f, 0.45f, 0.85f);
    private static readonly Color NoFace = new(0.45f, 0.47f, 0.52f);

    /// <summary>Adds the inactive panel under <paramref name="parent"/> and returns its choice component.</summary>
    public static TemplateComponent Author(TemplateObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = parent.AddChild(nameof(FavoriteIdolSelect));
        // Only the panel's own node is made inactive here; IdolList and Confirm are left as they
        // are and handed to the component as objects.
        node.Active = false;
        Stretch(node);
        var list = node.AddChild("IdolList");
        Stretch(list);
        // ToArray matters because Cell adds children: a bare Select would build nothing until
        // enumerated, and would build the cells again on a second pass.
        var cells = Enumerable.Range(0, CellCount).Select(i => TemplateValue.Reference(Cell(list, i))).ToArray();
        var confirm = node.AddChild("Confirm");
        Stretch(confirm);
        var picture = confirm.AddChild("IdolImage");
        // Spans x from -520 to -140, which leaves 10 units before the board's left edge at -130.
        Place(picture, Centre, new Vector2(-330, 20), new Vector2(380, 520));
        var image = picture.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var board = confirm.AddChild("Profile");
        Place(board, Centre, new Vector2(170, 40), new Vector2(600, 480));
        Face(board, PanelFace);
        // Line i runs from -16 - 34i down 32 units. The profile text starts at -372, so ten lines
        // fit above it, the tenth ending at -354; a DetailCount above ten would run into the
        // profile.
        var details = Enumerable.Range(0, FavoriteIdolSelect.DetailCount)
            .Select(i => TemplateValue.Reference(Text(board, $"Detail{i}", new Vector2(24, -16 - (i * LineStep)), new Vector2(552, 32), 24, TextAnchor.MiddleLeft)))
            .ToArray();
        // Wraps within 552 units, and ends at 464 of the board's 480. Text longer than the box
        // overflows downwards, as Text sets vertical overflow.
        var profile = Text(board, "ProfileText", new Vector2(24, -372), new Vector2(552, 92), 22, TextAnchor.UpperLeft)
            .Set(nameof(Label.HorizontalOverflow), TemplateValue.Of(HorizontalWrapMode.Wrap));
        // The two buttons are centred at 60 and 280, so the pair is centred on the board's x of
        // 170, with 20 units between them and 28 units below the board.
        var no = Button(confirm, "NoButton", new Vector2(60, -260), NoFace, NoText);
        var yes = Button(confirm, "YesButton", new Vector2(280, -260), YesFace, YesText);
        return node.AddComponent<FavoriteIdolSelect>()
            .Set(nameof(FavoriteIdolSelect.Cells), TemplateValue.Array(cells))
            .Set(nameof(FavoriteIdolSelect.IdolList), TemplateValue.Reference(list))
            .Set(nameof(FavoriteIdolSelect.Confirm), TemplateValue.Reference(confirm))
            .Set(nameof(FavoriteIdolSelect.YesButton), TemplateValue.Reference(yes))
            .Set(nameof(FavoriteIdolSelect.NoButton), TemplateValue.Reference(no))
            .Set(nameof(FavoriteIdolSelect.IdolImage), TemplateValue.Reference(image))
            .Set(nameof(FavoriteIdolSelect.IdolDetailText), TemplateValue.Array(details))
            .Set(nameof(FavoriteIdolSelect.ProfileText), TemplateValue.Reference(profile));
    }

    // Six cells in the upper row and five in the lower, each row centred.
    private static TemplateComponent Cell(TemplateObject list, int index)
    {
        // Index 6 gives row 1 and column 0, the first cell of the lower row.
        var row = index < FirstRowCells ? 0 : 1;
        var column = row == 0 ? index : index - FirstRowCells;
        var across = row == 0 ? FirstRowCells : CellCount - FirstRowCells;
        var node = list.AddChild($"Cell{index}");
        // Subtracting half of the last column centres the row. The upper row runs from -2.5 * 176
        // = -440 to 440, the lower from -2 * 176 = -352 to 352. The 2f keeps the half:
        // whole-number division would shift the upper row by 88 units.
        Place(node, Centre, new Vector2((column - ((across - 1) / 2f)) * CellStep, row == 0 ? 110 : -120), CellSize);
        Face(node, PanelFace);
        node.AddComponent<SimpleButtonTransition>();
        node.AddComponent<SimpleButton>();
        var picture = node.AddChild("IdolImage");
        // Hangs 8 units below the cell's top edge and ends at 128; the name below takes 134 to 194
        // of the 200 high cell.
        Place(picture, new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(144, 120));
        var image = picture.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(PictureFace))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var name = Text(node, "NameText", new Vector2(8, -134), new Vector2(144, 60), 18, TextAnchor.MiddleCenter)
            .Set(nameof(Label.HorizontalOverflow), TemplateValue.Of(HorizontalWrapMode.Wrap));
        // The cell component gets the picture and the name, while the button stays on the same
        // node without a reference.
        return node.AddComponent<FavoriteIdolSelectCell>()
            .Set(nameof(FavoriteIdolSelectCell.IdolImage), TemplateValue.Reference(image))
            .Set(nameof(FavoriteIdolSelectCell.NameText), TemplateValue.Reference(name));
    }

    /// <summary>
    /// Returns the SimpleButton rather than the node, as YesButton and NoButton refer to the
    /// component. The label ignores raycasts, leaving presses to the face.
    /// </summary>
    private static TemplateComponent Button(TemplateObject parent, string name, Vector2 position, Color face, string text)
    {
        var node = parent.AddChild(name);
        Place(node, Centre, position, new Vector2(200, 64));
        Face(node, face);
        node.AddComponent<SimpleButtonTransition>();
        var button = node.AddComponent<SimpleButton>();
        var label = node.AddChild("Label");
        Stretch(label);
        label.AddComponent<LocalizedText>()
            .Set(nameof(Label.Text), TemplateValue.Of(text))
            .Set(nameof(Label.FontSize), TemplateValue.Of(26))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return button;
    }

    private static void Face(TemplateObject node, Color face) => node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(face));

    /// <summary>A label placed from the top left corner of its parent.</summary>
    private static TemplateComponent Text(TemplateObject parent, string name, Vector2 position, Vector2 size, int fontSize, TextAnchor alignment)
    {
        var node = parent.AddChild(name);
        // The anchor is also the pivot, so x counts right from the parent's left edge and y must
        // be negative to lie inside it: (24, -16) is 24 in and 16 down.
        Place(node, TopLeft, position, size);
        return node.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(fontSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(alignment))
            .Set(nameof(Label.VerticalOverflow), TemplateValue.Of(VerticalWrapMode.Overflow))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }
}
