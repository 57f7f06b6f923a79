/*
 * Checks how TextRenderer breaks, sizes, pages and draws marked-up text in several scripts. Each
 * test sets properties on a new text object and reads its Layout, whose lines and links are ranges
 * in PlainText, the text without tags. The constructor's box is 70 wide at font size 90; a
 * full-width character takes a tenth of the font size, 9 units, so seven fit on a line, and many
 * expected breaks rest on that. Lines writes a layout out for comparison, and TextFaults must stay
 * empty where a text is meant to fit.
 */
namespace Onlooker.Tests;

public sealed class TextTests : IDisposable
{
    private readonly Player _player = Player.Empty();
    private readonly TextRenderer _text;

    public TextTests()
    {
        new SceneObject("camera").Add<Camera>();
        _text = new SceneObject("text").Add(new TextRenderer { Size = new(70, 60), FontSize = 90 });
    }

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData("Somebody has left the {0} under the doormat again.", "key")]
    [InlineData("¿Quién ha vuelto a dejar la {0} bajo el felpudo, señora?", "llave")]
    [InlineData("Кто-то опять оставил {0} под ковриком у двери.", "ключ")]
    [InlineData("又有人把{0}留在门垫下面了，真是粗心大意。", "钥匙")]
    [InlineData("Jemand hat den {0} wieder unter die Fußmatte gelegt.", "Schlüssel")]
    [InlineData("누군가 또 {0} 하나를 현관 매트 밑에 두고 갔다.", "열쇠")]
    public void AParagraphWrapsInItsBoxWithAColouredLink(string paragraph, string word)
    {
        // The tags must not count in the link's range, which is checked against PlainText, where
        // they are gone.
        _text.Text = string.Format(paragraph, $"<link=\"key\"><#ff0000>{word}</color></link>");

        var layout = _text.Layout;
        var link = Assert.Single(layout.Links);
        Assert.Equal(("key", word), (link.Id, layout.PlainText.Substring(link.First, link.Length)));
        Assert.True(layout.Lines.Count > 2);
        Assert.All(layout.Lines, line => Assert.DoesNotContain(layout.Characters[line.First].Value, "，。"));
        Assert.Empty(_player.TextFaults());
        Assert.Contains(0xffff0000, _player.Look(1920, 1080).Pixels.ToArray());
    }

    [Theory]
    [InlineData("我今天买了<link=\"bread\">十二个面包</link>回家吃。")]
    [InlineData("又有人把钥匙留在门垫下面又少了。")]
    [InlineData("오늘 밤에도 그는 빵.")]
    [InlineData("그는 오늘 아침 가게에서 <link=\"bread\">빵 열두 개</link>를 샀다.")]
    public void ChineseAndKoreanKeepAKeywordOnOneLineAndNeverLeaveOneCharacterAlone(string text)
    {
        _text.Text = text;

        var layout = _text.Layout;
        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Links, link =>
            Assert.Equal(layout.Characters[link.First].Line, layout.Characters[link.First + link.Length - 1].Line));
        // Letters alone are counted, and Chinese characters and Hangul are letters to IsLetter. A
        // last line of 빵. therefore counts as one and fails, although it is two characters long.
        Assert.All(layout.Lines, line => Assert.True(
            Enumerable.Range(line.First, line.Last - line.First + 1).Count(i => char.IsLetter(layout.Characters[i].Value)) > 1,
            layout.PlainText[line.First..(line.Last + 1)]));
        Assert.Empty(_player.TextFaults());
    }

    [Theory]
    [InlineData("俱乐部清点摄像头：先是 9 个，最后 25 个。从不四舍五入。", "25 个。")]
    [InlineData("须洗过两次碗，才能领到钥匙。", "两次")]
    [InlineData("他在熏鱼厂干了四十年，什么都轮不到他。", "四十年")]
    [InlineData("报纸的第1天版面还在门口。", "第1天")]
    [InlineData("葬礼之后，年轻的艾达·芬奇排了一张值班表。", "艾达·芬奇")]
    [InlineData("楼下的芬奇太太又来敲门了。", "芬奇太太")]
    [InlineData("新摄像头会带来一位由我们挑选的陌生人。夜里安装，09:00 开通。", "生人。")]
    [InlineData("六十名会员看着你滑下去。听见那声闷响的是奥\u2060杜\u2060亚太太。", "奥杜亚太太")]
    [InlineData("首席糕点师一职已向哈\u2060罗\u2060米\u2060尔的一位面包师发出邀请。", "哈罗米尔")]
    [InlineData("카메라를 실시간으로 지켜봅니다. 처음 네 대는 무료입니다.", "네 대는")]
    [InlineData("카메라를 실시간으로 지켜봅니다. 처음 네 대는 무료입니다.", "처음 네 대는")]
    [InlineData("매일 순환도로에 진입. 30킬로미터 뒤 4번 나들목으로 진출.", "4번 나들목으로")]
    [InlineData("물건은 주인을 알려 주는 사람이 없으면 압류할 수 없습니다.", "할 수 없습니다")]
    [InlineData("새 카메라는 저희가 고른 낯선 사람을 보여 줍니다.", "낯선 사람을 보여 줍니다")]
    [InlineData("빵집은 매일 저녁 다섯 시에 문을 닫습니다.", "다섯 시에")]
    [InlineData("회원들은 아무도 눈치채지 못한 카메라로 지켜봅니다.", "눈치채지 못한")]
    [InlineData("누구에게도 도움을 주어서는 안 됩니다.", "안 됩니다")]
    [InlineData("주전자를 끄고 화분에 물을 준 뒤, 구석의 의자에 앉았다.", "준 뒤")]
    [InlineData("서류는 지금 확인 중이며 곧 알려 드리겠습니다.", "확인 중이며")]
    [InlineData("계단에서 미끄러져 하마터면 크게 다칠 뻔했다.", "다칠 뻔했다")]
    [InlineData("계단에서 만난 오두야 부인은 허리가 아프다고 했다.", "오두야 부인은")]
    [InlineData("Камеры позволяют следить за ней весь вечер, пока горит лампа.", "за ней")]
    [InlineData("Письмо пекарю из Харроумира пришло без марки.", "из Харроумира")]
    [InlineData("Что написано на бирке, она так и не прочла.", "не прочла")]
    [InlineData("Камер нужно девять, ко второму — шестнадцать.", "второму —")]
    [InlineData("Er tagt alle fünf Tage – und zählt.", "Tage –")]
    [InlineData("老房子里两户人家常接在一条共用线路上。", "一条共")]
    [InlineData("对你看着的那些人好一点，她就这么一个要求。", "那些人")]
    [InlineData("录下任意摄像头的六秒画面，留作证据。", "六秒画")]
    [InlineData("감사합니다. 집이 빈 사이 기사가 다녀갑니다.", "빈 사이")]
    [InlineData("¿Cada tarde? No compré <link=\"house\">Casa Barlow</link> para alimentar a un fantasma.", "Casa Barlow")]
    [InlineData("Nobody ever asked <link=\"boat\">the mail boat</link> where it had been.", "the mail boat")]
    public void ANumberANameOrABoundWordStaysWithWhatItBelongsTo(string text, string together)
    {
        _text.Text = text;
        // PlainText has to be free of tags and of the U+2060 joiners: one left inside the phrase
        // would give -1 and fail the check below.
        var first = _text.Layout.PlainText.IndexOf(together, StringComparison.Ordinal);
        var last = first + together.Length - 1;
        Assert.True(first >= 0, _text.Layout.PlainText);
        Assert.Empty(_player.TextFaults());
        var em = _text.FontSize * 0.1f;

        // Tries widths in steps of a quarter em, because a bond may break at one particular width.
        // The first is the phrase plus one em, since a narrower box might not hold it: 25 个。 has
        // five characters and starts at 6 * 9 = 54.
        for (var width = em * (together.Length + 1); width < em * text.Length; width += em / 4)
        {
            _text.Size = new(width, 200);
            var characters = _text.Layout.Characters;
            Assert.True(characters[first].Line == characters[last].Line, $"at {width}: {Lines(_text.Layout)}");
        }
    }

    /// <summary>
    /// Spaces at the end of a line are cut but line feeds stay, so an expected value shows \n
    /// before the slash where a paragraph ends.
    /// </summary>
    private static string Lines(TextLayout layout) =>
        string.Join(" / ", layout.Lines.Select(line => layout.PlainText[line.First..(line.Last + 1)].TrimEnd(' ')));

    [Fact]
    public void ChineseStaysUprightInItalicsAndItsEllipsisComesFromTheChineseTypeface()
    {
        _text.Text = "凡有耳闻";
        var upright = _player.Look(480, 270).Pixels.ToArray();
        _text.Text = "<i>凡有耳闻</i>";
        Assert.Equal(upright, _player.Look(480, 270).Pixels.ToArray());

        // The glyphs are two Chinese characters, two ellipses, four Latin letters and an ellipsis.
        // The ellipses after Chinese share one glyph, and the one after Well has another.
        _text.Text = "钥匙……Well…";
        var glyphs = _text.Layout.Glyphs;
        Assert.Equal(glyphs[2], glyphs[3]);
        Assert.NotEqual(glyphs[2].Id, glyphs[^1].Id);
    }

    [Fact]
    public void CapitalsWriteASharpSAsTwoAndKeepTheLinkOverItsWord()
    {
        _text.Style = TextStyle.UpperCase;
        // außen has five letters and AUSSEN six, so the link must grow by one and the text behind
        // it move by one.
        _text.Text = "von <link=\"door\">außen</link> öffnen";

        var layout = _text.Layout;
        var link = Assert.Single(layout.Links);
        Assert.Equal("VON AUSSEN ÖFFNEN", layout.PlainText);
        Assert.Equal("AUSSEN", layout.PlainText.Substring(link.First, link.Length));
    }

    [Theory]
    [InlineData("Serif")]
    [InlineData("SerifKO")]
    public void KoreanSerifTextTakesItsDigitsAndLatinLettersFromTheFaceOfItsHangul(string font)
    {
        (_text.Font, _text.Text) = (Font.Load(font), "Glimpse에서 1등급, 2일째 (09:04)");

        // Glyph i belongs to character i of PlainText; brackets, spaces and other signs are passed
        // over. The query is lazy, so it has to be used up before the text changes below.
        var faces = _text.Layout.Glyphs.Where((_, i) => char.IsLetterOrDigit(_text.Layout.PlainText[i])).Select(glyph => glyph.Face);
        Assert.Single(faces.Distinct());

        // With no Hangul in the text, G comes from the face that the font itself gives for it.
        _text.Text = "Glimpse 1";
        Assert.Equal(Font.Load(font).GlyphOf('G', false, false).Face, _text.Layout.Glyphs[0].Face);
    }

    [Theory]
    [InlineData("钥匙找到了，就在门垫下面。", "钥匙找到了， / 就在门垫下面。")]
    [InlineData("不，钥匙在门垫下找到。", "不，钥匙在门垫 / 下找到。")]
    [InlineData("钥匙找到了，就在门垫下面的鞋里。", "钥匙找到了， / 就在门垫下面 / 的鞋里。")]
    [InlineData("我找到了，钥匙就在门垫下面。", "我找到了，钥匙 / 就在门垫下面。")]
    [InlineData("多特认为这条车道只是很受欢迎。", "多特认为这条车 / 道只是很 / 受欢迎。")]
    [InlineData("그는 저녁마다 모두에게 이야기를 한다.", "그는 저녁마다 / 모두에게 / 이야기를 한다.")]
    public void AShortTextEndsALineAtAClauseAndLeavesNoTwoCharactersAloneWhereThatCostsNoLine(string text, string lines)
    {
        (_text.Align, _text.Text) = (TextAlign.Left, text);

        // 钥匙找到了，就在门垫下面。 has 13 characters and needs two lines either way, so it breaks after the
        // comma, 6 + 7 instead of 7 + 6. 不，钥匙在门垫下找到。 has 11: a break after its comma would leave 9
        // and cost a third line, so it stays 7 + 4.
        Assert.Equal(lines, Lines(_text.Layout));
        Assert.Empty(_player.TextFaults());
    }

    /// <summary>Each is set on as many lines as the left-aligned text, which fills its lines.</summary>
    [Theory]
    [InlineData(130, "Ines bakes cakes by the sea. Every evening her father tells everyone about it.",
        "Ines bakes cakes by the sea. / Every evening her father / tells everyone about it.")]
    [InlineData(120, "Thank you for watching, every one of you.\nSee you again tomorrow night, then.",
        "Thank you for watching, / every one of you.\n / See you again / tomorrow night, then.")]
    [InlineData(150, "Schauen Sie, so viel Sie wollen. Nur nicht anfassen.", "Schauen Sie, so viel Sie wollen. / Nur nicht anfassen.")]
    [InlineData(150, "Mire todo lo que quiera. Pero no toque nada.", "Mire todo lo que quiera. / Pero no toque nada.")]
    [InlineData(150, "Смотрите сколько угодно. Только ничего не трогайте.", "Смотрите сколько угодно. / Только ничего не трогайте.")]
    [InlineData(70, "不，钥匙在门垫下找到。", "不，钥匙在 / 门垫下找到。")]
    [InlineData(70, "内蒂每晚数一遍药瓶，一声不吭。暂时。", "内蒂每晚数 / 一遍药瓶， / 一声 / 不吭。暂时。")]
    [InlineData(170, "누구에게도 보이지 않는 카메라입니다. 마음껏 보십시오.", "누구에게도 보이지 않는 카메라입니다. / 마음껏 보십시오.")]
    [InlineData(160, "두 번이나 셌어요, 이네스. 빵 열두 개가 또 모자라요.", "두 번이나 셌어요, 이네스. / 빵 열두 개가 또 모자라요.")]
    public void AShortCentredTextTakesLinesOfEvenLengthWithoutAddingOne(float width, string text, string lines)
    {
        (_text.Size, _text.Text) = (new(width, 200), text);
        // At width 70 the eleven characters of 不，钥匙在门垫下找到。 stand as 5 + 6 here, but as 7 + 4 when
        // aligned left.
        Assert.Equal(lines, Lines(_text.Layout));
        Assert.Empty(_player.TextFaults());

        // Aligned left, the text must need as many lines but break them elsewhere; otherwise the
        // case would say nothing about evening them out.
        _text.Align = TextAlign.Left;
        Assert.Equal(lines.Split(" / ").Length, _text.Layout.Lines.Count);
        Assert.NotEqual(lines, Lines(_text.Layout));
    }

    [Fact]
    public void RunningChineseTextFillsItsLinesButEndsItsParagraphWithMoreThanTwoCharacters()
    {
        _text.Size = new(70, 200);
        _text.Text = string.Concat(Enumerable.Repeat("钥匙找到了，就在门垫下面。", 3)) + "是很受欢迎。";

        var layout = _text.Layout;
        // The text has 3 * 13 + 6 = 45 characters. Filled up, six lines of 7 would leave 欢迎。 for
        // the last. Instead the sixth stops after 4, and the closing sentence goes down whole with
        // 6.
        Assert.Equal(7, layout.Lines.Count);
        Assert.All(layout.Lines.SkipLast(2), line => Assert.Equal(7, line.Last - line.First + 1));
        Assert.EndsWith(" / 垫下面。 / 是很受欢迎。", Lines(layout));
    }

    /// <summary>
    /// A modifier and its noun are held loosely: running text in a wide box parts them rather than leave its line short, a narrow
    /// box keeps them.
    /// </summary>
    [Theory]
    [InlineData(250, "Glimpse는 비공개 클럽입니다. 회원들은 아무도 눈치채지 못한 카메라로 해로미어의 평범한 삶을 지켜봅니다.",
        "Glimpse는 비공개 클럽입니다. 회원들은 아무도 눈치채지 못한")]
    [InlineData(130, "새 카메라는 저희가 고른 낯선 사람을 보여 줍니다.", "새 카메라는 저희가")]
    public void ALooseKoreanBondGivesWayInAWideBoxRatherThanLeaveALineShort(float width, string text, string firstLine)
    {
        (_text.Align, _text.Size, _text.Text) = (TextAlign.Left, new(width, 200), text);

        // In the wide box 못한 ends the line and its noun begins the next; in the narrow one 고른
        // moves down to stay with what it modifies.
        Assert.Equal(firstLine, Lines(_text.Layout).Split(" / ")[0]);
    }

    [Fact]
    public void AShortSentenceThatWouldLeaveOneCharacterAloneGoesDownWhole()
    {
        _text.Text = "钥匙在门垫下面找到了。又少了。";

        // Filled up, the second line would be 找到了。又少了 with its stop left over. A stop may not
        // begin a line, so it would take 了 down as the one character alone.
        var last = _text.Layout.Lines[^1];
        Assert.Equal("又少了。", _text.Layout.PlainText[last.First..(last.Last + 1)]);
    }

    [Fact]
    public void AChineseLinkWiderThanItsBoxStillWrapsInsideIt()
    {
        _text.Text = $"看<link=\"ledger\">{string.Concat(Enumerable.Repeat("账本", 10))}</link>。";

        // 22 characters at seven a line take a little over three lines. The link's 20 cannot stay
        // together, so the rule that keeps a link on one line has to yield here.
        Assert.InRange(_text.Layout.Lines.Count, 3, 4);
        Assert.False(_text.Layout.Overflows);
    }

    [Fact]
    public void AJustifiedLineReachesBothEdgesButAParagraphsLastLineStaysOnTheLeft()
    {
        (_text.Align, _text.Text) = (TextAlign.Justify, "a bb ccc dd e ffff gg hhh\nii jj kk ll mm nn oo pp");
        var layout = _text.Layout;
        Assert.True(layout.Lines.Count >= 3);

        float Left(TextLine line) => layout.Characters[line.First].TopLeft.X;
        float Right(TextLine line) => layout.Characters[Ink(line)].BottomRight.X;
        // A line can end in a space or a line feed, so its right edge is measured at the last
        // visible character.
        int Ink(TextLine line) => Enumerable.Range(line.First, line.Last - line.First + 1).Last(i => layout.Characters[i].Value is not (' ' or '\n'));

        var (first, last) = (layout.Lines[0], layout.Lines[^1]);
        var endOfParagraph = layout.Lines.First(line => layout.Characters[line.Last].Value == '\n');
        // Makes sure that the first paragraph wraps, since a line that ends a paragraph is not
        // stretched. The box lies around 0, hence the edges at -35 and 35.
        Assert.NotEqual(first, endOfParagraph);
        Assert.Equal(-35, Left(first), 0.01f);
        Assert.Equal(35, Right(first), 0.01f);
        Assert.Equal(-35, Left(endOfParagraph), 0.01f);
        Assert.True(Right(endOfParagraph) < 34 && Right(last) < 34);
    }

    [Fact]
    public void ALongTextShrinksOrTurnsPagesAndHidingCharactersMovesNothing()
    {
        _text.Text = string.Join(' ', Enumerable.Repeat("word", 30));
        Assert.True(_text.Layout.Overflows);

        // A minimum size lets the text shrink until it fits, here to somewhere between that
        // minimum and the full 90.
        _text.MinFontSize = 40;
        Assert.False(_text.Layout.Overflows);
        Assert.InRange(_text.Layout.FontSize, 41, 89);

        (_text.MinFontSize, _text.Paged) = (0, true);
        // Read after paging is switched on and before characters are hidden, so the comparison
        // shows the effect of hiding alone. Words counts all 30, hidden ones included.
        var before = _text.Layout.Characters[7];
        _text.MaxVisibleCharacters = 3;
        Assert.Equal((2, 30, before), (_text.Layout.Pages.Count, _text.Layout.Words.Count, _text.Layout.Characters[7]));
    }

    [Fact]
    public void AClippedLineIsCutAtTheEdgeOfItsBoxAtItsOwnSize()
    {
        (_text.Wraps, _text.Align, _text.MinFontSize) = (false, TextAlign.Left, 40);
        // Taken before the text is set, so that a pixel that differs later is ink; its index
        // modulo 480 is its column.
        var blank = _player.Look(480, 270).Pixels.ToArray();
        _text.Text = "www.example/" + string.Join('-', Enumerable.Repeat("long", 20));
        // 111 characters on one line are too long even at size 40. Clipping must cut the line
        // instead of shrinking it, so the size below is 90.
        Assert.True(_text.Layout.Overflows);

        _text.Clips = true;
        Assert.False(_text.Layout.Overflows);
        Assert.Equal(90, _text.Layout.FontSize);
        Assert.Empty(_player.TextFaults());
        var drawn = _player.Look(480, 270).Pixels.ToArray();
        var inked = Enumerable.Range(0, drawn.Length).Where(i => drawn[i] != blank[i]).Select(i => i % 480).ToList();
        Assert.InRange(inked.Max(), 270, 275); // the box is 70 wide, around the middle of a picture a unit to the pixel
    }

    [Fact]
    public void TagsMayStayOpenAndWhatIsNoTagIsShown()
    {
        // A lone less-than sign and an unknown tag stay in the text. The bold and size tags are
        // not closed and hold to the end, so even the last character has size 180.
        _text.Text = "1 < 2 <b>so <size=180>BIG <nope>";

        Assert.Equal("1 < 2 so BIG <nope>", _text.Layout.PlainText);
        Assert.Equal(180, _text.Layout.Characters[^1].PointSize);
    }
}
