/*
 * Checks the art catalogue against the ids declared in ArtIds, the sizes the layout needs and the
 * shapes each picture is made of. DeclaredIds collects the string constants by reflection and adds
 * the ids that functions give, from NamedIds; the result is compared with the catalogue's rows and
 * also feeds the theories through Ids. A new constant is therefore picked up by itself, but ids
 * from a new function must be added to NamedIds, or their rows fail the comparison. ItemSlots
 * supplies the room and slot pairs for the checks on items.
 */
using System.Reflection;
using Vloxaria.Game.Art;

namespace Vloxaria.Game.Tests.Art;

public sealed class ArtCatalogTests
{
    /// <summary>
    /// MemberData needs a public static member; each id becomes a case of its own, so a failure
    /// names its picture.
    /// </summary>
    public static TheoryData<string> Ids() => new(DeclaredIds());

    [Fact]
    public void Every_declared_id_has_one_row_whose_picture_carries_that_id()
    {
        // Both sides are sorted because only the content matters. A missing, extra or doubled row
        // makes the sequences differ.
        Assert.Equal(DeclaredIds().Order(StringComparer.Ordinal), ArtCatalog.Rows.Select(row => row.Id).Order(StringComparer.Ordinal));
        // Here the order does count: each picture must stand at its row's place and carry that
        // row's id.
        Assert.Equal(ArtCatalog.Rows.Select(row => row.Id), ArtCatalog.All.Select(picture => picture.Id));
        // The Files group is left out of DeclaredIds, so its constants are matched here with its
        // own rows, each built to read its id.
        Assert.Equal(Constants(typeof(ArtIds.Files)), ArtIds.Files.Rows.Select(row => row.Build().Id));
    }

    // A figure's anchor is a point of the room it stands in.
    [Fact]
    public void Figures_are_anchored_inside_their_room_and_others_are_not()
    {
        var room = ArtCatalog.Find(ArtIds.Room0Backdrop)!;
        // The cat is the only row with an anchor; a second anchored figure has to be added to this
        // list.
        Assert.Equal([ArtIds.Cat], ArtCatalog.Rows.Where(row => row.Anchor != null).Select(row => row.Id).Order(StringComparer.Ordinal));
        Assert.All(ArtCatalog.Rows.Where(row => row.Anchor != null), row =>
        {
            Assert.Equal(ArtGroup.Apartment, row.Group);
            Assert.InRange(row.RoomAnchor.X, 0, room.Width);
            Assert.InRange(row.RoomAnchor.Y, 0, room.Height);
        });
        // Reading the room anchor of a row without one throws, so callers must check Anchor first.
        Assert.Throws<InvalidOperationException>(() => ArtIds.HeaderBarRow.RoomAnchor);
    }

    // An item drawn at another size than its slot would be stretched out of shape in the room.
    [Fact]
    public void Every_item_picture_has_the_size_of_its_slot()
    {
        Assert.All(ItemSlots(), item =>
        {
            var size = ApartmentLayout.Rooms[item.Room].Slots[item.Slot].PixelSize;
            // A better chair or desk takes the same slot as the plain one, so both pictures must
            // have its size.
            var ids = item.Slot == ApartmentLayout.ChairSlot(item.Room) || item.Slot == ApartmentLayout.DeskSlot(item.Room)
                ? new[] { ArtIds.RoomItem(item.Room, item.Slot), ArtIds.RoomItemUpgrade(item.Room, item.Slot) }
                : new[] { ArtIds.RoomItem(item.Room, item.Slot) };
            foreach (string id in ids)
            {
                var picture = ArtCatalog.Find(id)!;
                // Slot sizes are floats, so they are rounded to whole pixels before the exact
                // comparison with the picture.
                Assert.Equal(((int)MathF.Round(size.X), (int)MathF.Round(size.Y)), (picture.Width, picture.Height));
            }
        });
    }

    // A row shows what buying it brings: the better chair or desk, not the plain one already in the room.
    [Fact]
    public void The_shop_lists_upgrades_by_their_better_piece_and_long_pieces_by_an_icon_of_their_own()
    {
        Assert.All(ItemSlots(), item =>
        {
            string icon = ArtIds.RoomItems.ShopIcon(item.Room, item.Slot);
            bool upgradable = item.Slot == ApartmentLayout.ChairSlot(item.Room) || item.Slot == ApartmentLayout.DeskSlot(item.Room);
            // Two ids are accepted: the piece the purchase brings, or the plain piece's id with
            // "Icon" added.
            Assert.Contains(icon, new[] { upgradable ? ArtIds.RoomItemUpgrade(item.Room, item.Slot) : ArtIds.RoomItem(item.Room, item.Slot), ArtIds.RoomItem(item.Room, item.Slot) + "Icon" });
            var picture = ArtCatalog.Find(icon)!;
            // The longer side may be at most four times the shorter: 400 × 100 passes, while 500 ×
            // 100 gives 5 and needs an icon of its own.
            Assert.InRange(Math.Max(picture.Width, picture.Height) / (float)Math.Min(picture.Width, picture.Height), 1, 4);
        });
    }

    [Fact]
    public void Find_returns_the_picture_of_an_id_and_null_for_an_unknown_one()
    {
        Assert.All(DeclaredIds(), id => Assert.Equal(id, ArtCatalog.Find(id)?.Id));
        Assert.Null(ArtCatalog.Find("NoSuchPicture"));
        // Lookup is case-sensitive, so an id in the wrong case finds nothing.
        Assert.Null(ArtCatalog.Find("room0backdrop"));
    }

    // Sizes the layout relies on; stretched pictures must carry their nine-slice borders.
    [Theory]
    [InlineData(ArtIds.Room0Backdrop, 1440, 1400, false)]
    [InlineData(ArtIds.HeaderBar, 1080, 170, true)]
    [InlineData(ArtIds.FooterBar, 1080, 260, true)]
    [InlineData(ArtIds.FooterButton, 240, 200, true)]
    [InlineData(ArtIds.MoneyIcon, 96, 96, false)]
    [InlineData(ArtIds.DiamondIcon, 96, 96, false)]
    [InlineData(ArtIds.SettingsIcon, 96, 96, false)]
    [InlineData(ArtIds.CloseIcon, 96, 96, false)]
    [InlineData(ArtIds.Badge, 48, 48, false)]
    [InlineData(ArtIds.ToggleOn, 160, 80, false)]
    [InlineData(ArtIds.ToggleOff, 160, 80, false)]
    [InlineData(ArtIds.Dim, 8, 8, false)]
    [InlineData(ArtIds.Cat, 260, 240, false)]
    [InlineData("Outfit0Body", 360, 480, false)]
    [InlineData("Outfit3HandRCreating", 200, 280, false)]
    [InlineData(ArtIds.Composing.Topic0, 180, 180, false)]
    [InlineData(ArtIds.Composing.Topic8, 180, 180, false)]
    [InlineData(ArtIds.Composing.TasteCard, 420, 200, false)]
    [InlineData(ArtIds.Composing.ProgressBarFill, 800, 48, true)]
    [InlineData(ArtIds.Composing.GradeMark2, 240, 240, false)]
    [InlineData(ArtIds.Composing.GradeMark3, 240, 240, false)]
    [InlineData(ArtIds.Composing.EffectNote, 84, 84, false)]
    [InlineData(ArtIds.Composing.EffectNoteBonus, 84, 84, false)]
    [InlineData(ArtIds.Composing.ReleaseBanner, 900, 220, false)]
    [InlineData(ArtIds.Composing.CompletePanelGlow, 860, 290, false)]
    [InlineData(ArtIds.Sales.ExtendButton, 300, 46, true)]
    [InlineData(ArtIds.Sales.BestRecordBadge, 320, 64, false)]
    [InlineData(ArtIds.Sales.ShareIcon, 84, 84, false)]
    [InlineData(ArtIds.Sales.FooterSaling, 1080, 260, false)]
    [InlineData(ArtIds.Confetti.Ribbon, 20, 170, false)]
    [InlineData(ArtIds.Confetti.KamiPiece, 36, 22, false)]
    public void Pictures_have_the_sizes_the_layout_expects(string id, int width, int height, bool sliced)
    {
        var picture = ArtCatalog.Find(id)!;

        Assert.Equal((width, height), (picture.Width, picture.Height));
        // Only true is checked; a row with false makes no claim that the picture has no borders.
        if (sliced)
        {
            Assert.NotNull(picture.Slice);
        }
    }

    /// <summary>
    /// These pictures are listed for their borders alone, with no size fixed for them here.
    /// </summary>
    [Theory]
    [InlineData(ArtIds.Panel)]
    [InlineData(ArtIds.PanelHeader)]
    [InlineData(ArtIds.ButtonPrimary)]
    [InlineData(ArtIds.ButtonSecondary)]
    [InlineData(ArtIds.ButtonDisabled)]
    [InlineData(ArtIds.MoneyPill)]
    [InlineData(ArtIds.Composing.CardBack)]
    [InlineData(ArtIds.Composing.ProgressBarBack)]
    [InlineData(ArtIds.Sales.SalesRowBack)]
    [InlineData(ArtIds.Sales.ListEntryBack)]
    [InlineData(ArtIds.Sales.ListPanelBack)]
    public void Stretchable_panels_and_buttons_are_sliced(string id) => Assert.NotNull(ArtCatalog.Find(id)!.Slice);

    [Theory]
    [MemberData(nameof(Ids))]
    public void Nine_slice_borders_leave_a_stretchable_middle(string id)
    {
        var picture = ArtCatalog.Find(id)!;
        // A picture without borders has nothing to check and passes.
        if (picture.Slice is not { } s)
        {
            return;
        }

        Assert.True(s.Left >= 0 && s.Top >= 0 && s.Right >= 0 && s.Bottom >= 0, $"{id}: negative border {s}");
        // Strictly less, so at least one pixel is left to stretch: borders of 120 and 120 on a
        // picture 240 wide would fail.
        Assert.True(s.Left + s.Right < picture.Width, $"{id}: borders {s} wider than {picture.Width}");
        Assert.True(s.Top + s.Bottom < picture.Height, $"{id}: borders {s} taller than {picture.Height}");
    }

    // A mistyped coordinate puts a shape far off its picture; shapes may only overhang the edge a little.
    [Theory]
    [MemberData(nameof(Ids))]
    public void Shapes_lie_roughly_inside_their_picture(string id)
    {
        var picture = ArtCatalog.Find(id)!;
        // The margin comes from the longer side and serves both axes, so a 20 × 170 picture allows
        // 25.5 pixels even across its narrow side.
        float margin = 0.15f * Math.Max(picture.Width, picture.Height);
        Assert.NotEmpty(picture.Shapes);
        for (int i = 0; i < picture.Shapes.Count; i++)
        {
            var b = picture.Shapes[i].Bounds();
            string where = $"{id} shape {i} ({picture.Shapes[i].GetType().Name}) at {b}";
            Assert.True(float.IsFinite(b.Left) && float.IsFinite(b.Top) && float.IsFinite(b.Right) && float.IsFinite(b.Bottom), where);
            Assert.True(b.Width > 0 && b.Height > 0, where);
            // The margin alone would let a shape lie wholly outside: on a 100 × 200 picture the
            // margin is 30, so one from x = -25 to -5 keeps within it yet shows nothing.
            Assert.True(b.Right > 0 && b.Bottom > 0 && b.Left < picture.Width && b.Top < picture.Height, $"{where} misses the picture");
            Assert.True(b.Left >= -margin && b.Top >= -margin && b.Right <= picture.Width + margin && b.Bottom <= picture.Height + margin, $"{where} overhangs");
        }
    }

    // Confetti takes its colour from its tint, which can only darken: ink or a strong colour would muddy it.
    [Theory]
    [InlineData(ArtIds.Confetti.Ribbon)]
    [InlineData(ArtIds.Confetti.KamiPiece)]
    public void Confetti_is_drawn_light_without_ink(string id)
    {
        Assert.All(ArtCatalog.Find(id)!.Shapes, shape =>
        {
            Assert.False(shape.Paint.HasOutline);
            // Without a gradient both ends fall back to the fill, so the same loop serves plain
            // and graded paints.
            foreach (var colour in new[] { shape.Paint.Fill, shape.Paint.Gradient?.From ?? shape.Paint.Fill, shape.Paint.Gradient?.To ?? shape.Paint.Fill })
            {
                int low = Math.Min(colour.R, Math.Min(colour.G, colour.B)), high = Math.Max(colour.R, Math.Max(colour.G, colour.B));
                // Every channel must be at least 190 and the channels at most 24 apart: (200, 210,
                // 220) passes, while (255, 255, 220) is 35 apart and fails.
                Assert.True(low >= 190 && high - low <= 24, $"{id}: {colour} is not a light grey");
            }
        });
    }

    // Every id declared, top level and in the nested groups of pictures the window draws.
    private static IEnumerable<string> DeclaredIds() =>
        Constants(typeof(ArtIds)).Concat(typeof(ArtIds).GetNestedTypes().Where(group => group != typeof(ArtIds.Files)).SelectMany(Constants)).Concat(NamedIds());

    // Pictures named by the id functions rather than constants.
    private static IEnumerable<string> NamedIds()
    {
        // Starts at 1 because room 0's backdrop has a constant of its own; giving it here too
        // would double the id and break the comparison with the rows.
        yield return ArtIds.RoomBackdrop(1);
        yield return ArtIds.RoomBackdrop(2);
        yield return ArtIds.RoomBackdrop(3);
        for (int k = 0; k < ApartmentLayout.BoostCount; k++)
        {
            yield return ArtIds.BoostPicture(k);
            for (int r = 0; r < ApartmentLayout.Rooms.Count; r++)
            {
                yield return ArtIds.BoostObject(r, k);
            }
        }

        // There is one outfit for each apartment, so the room count bounds this loop too.
        for (int o = 0; o < ApartmentLayout.Rooms.Count; o++)
        {
            yield return ArtIds.OutfitBody(o);
            foreach (bool creating in new[] { false, true })
            {
                yield return ArtIds.OutfitHand(o, left: true, creating);
                yield return ArtIds.OutfitHand(o, left: false, creating);
            }
        }

        foreach (var (room, slot) in ItemSlots())
        {
            yield return ArtIds.RoomItem(room, slot);
            if (slot == ApartmentLayout.ChairSlot(room) || slot == ApartmentLayout.DeskSlot(room))
            {
                yield return ArtIds.RoomItemUpgrade(room, slot);
            }

            // ShopIcon may return the id of a piece already given above; only the separate icons
            // end in "Icon", so the others are skipped to avoid doubles.
            if (ArtIds.RoomItems.ShopIcon(room, slot).EndsWith("Icon", StringComparison.Ordinal))
            {
                yield return ArtIds.RoomItems.ShopIcon(room, slot);
            }
        }
    }

    /// <summary>
    /// The room number is the index SelectMany passes along, so it matches the room argument of the
    /// id functions.
    /// </summary>
    private static IEnumerable<(int Room, int Slot)> ItemSlots() =>
        ApartmentLayout.Rooms.SelectMany((layout, room) => Enumerable.Range(0, layout.Slots.Count).Select(slot => (room, slot)));

    /// <summary>
    /// IsLiteral keeps const fields and drops static readonly ones. The cast expects strings, so a
    /// public const of another type in these classes would throw here.
    /// </summary>
    private static IEnumerable<string> Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);
}
