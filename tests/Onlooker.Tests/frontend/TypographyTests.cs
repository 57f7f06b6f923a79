using System.Text.RegularExpressions;

namespace Onlooker.Tests;

/// <summary>What the game writes around a number, or before a line that the player may say, follows the language's typography.</summary>
public sealed class TypographyTests : IDisposable
{
    /// <summary>In world units: about a blank at the shop's size of text.</summary>
    private const float Gap = 1.5f;

    /// <summary>Russian words too short to end a headline's line.</summary>
    private static readonly string[] Prepositions =
    [
        "в", "во", "на", "с", "со", "к", "о", "об", "у", "за", "из", "по", "от", "до", "без", "для", "над", "под", "при", "через",
        "и", "не", "из-за", "из-под", "из-",
    ];

    private readonly Player _player = Player.NewGame();

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(LangController.EN, "Start: 12:00-19:00", "Pay: 35$", "30'")]
    [InlineData(LangController.DE, "Beginn: 12:00–19:00", "Lohn: 35\u00a0$", "30\u00a0Min.")]
    [InlineData(LangController.RU, "Начать можно: 12:00–19:00", "Оплата: 35\u00a0$", "30\u00a0мин")]
    [InlineData(LangController.CH, "开工：12:00–19:00", "报酬：$35", "30分钟")]
    [InlineData(LangController.KO, "시작: 12:00–19:00", "보수: $35", "30분")]
    public void AJobsHoursAndPayAndTheShopsTripAreWrittenInTheLanguagesForm(string language, string hours, string pay, string trip)
    {
        main.instance.lang.changeLang(language);
        _player.GoToRoom();
        _player.Tap(main.instance.worksControllerComponent.worksList.Children
            .Single(card => card.Get<workInterface>().getWorkId() == "leaflets"));
        Assert.Equal((hours, pay), (_player.Read("workInfoHour"), _player.Read("workInfoMoney")));
        _player.Tap("workInfoCloseFired");

        _player.ChooseFood("market");

        var (there, back) = (main.Get<TextRenderer>("fridgeOrderFoodOrderTime"), main.Get<TextRenderer>("fridgeOrderFoodOrderTime2"));
        Assert.Equal((trip, trip), (there.Text, back.Text));
        Assert.True(back.Bounds.Min.X - there.Bounds.Max.X > Gap, $"{there.Text} and {back.Text} run together");
    }

    [Theory]
    [InlineData(LangController.EN, "-Not now")]
    [InlineData(LangController.DE, "–\u00a0Not now")]
    [InlineData(LangController.RU, "—\u00a0Not now")]
    [InlineData(LangController.CH, "Not now")]
    public void AnAnswerAtTheDoorBeginsWithTheLanguagesDash(string language, string shown)
    {
        main.instance.lang.changeLang(language);
        _player.Happen("""
            {"type": "knockDoor", "image": "Cartero",
             "conversation": {"1": {"text": "Well?", "texts": [{"text": "Not now"}, {"text": "Later"}]}}}
            """);
        _player.AnswerDoor();
        _player.HearVisitorOut();

        Assert.Equal(shown, main.Require("doorOptions").Children.First().Get<TextRenderer>().Text);
    }

    [Theory]
    [InlineData(LangController.EN, "Balance: $100")]
    [InlineData(LangController.DE, "Kontostand: 100\u00a0$")]
    [InlineData(LangController.CH, "余额：$100")]
    [InlineData(LangController.KO, "잔액: $100")]
    public void TheBanksBalanceTakesTheColonOfItsLanguage(string language, string shown)
    {
        main.instance.lang.changeLang(language);
        main.money = 100;

        _player.TapWhenReady("desktopBank");

        Assert.Equal(shown, _player.Read("bankTotal"));
    }

    /// <summary>The counter, the bank and the shop's prices write money in one form within a language, with a true minus.</summary>
    [Theory]
    [InlineData(LangController.EN, "$-30", "-$130", "+$25", "-30$")]
    [InlineData(LangController.DE, "\u221230\u00a0$", "\u2212130\u00a0$", "+25\u00a0$", "\u221230\u00a0$")]
    [InlineData(LangController.RU, "\u221230\u00a0$", "\u2212130\u00a0$", "+25\u00a0$", "\u221230\u00a0$")]
    [InlineData(LangController.CH, "\u2212$30", "\u2212$130", "+$25", "\u2212$30")]
    [InlineData(LangController.KO, "\u2212$30", "\u2212$130", "+$25", "\u2212$30")]
    public void ADebtAndTheBanksMovementsAreWrittenInTheLanguagesForm(
        string language, string counter, string payment, string income, string price)
    {
        main.instance.lang.changeLang(language);
        main.money = 75;
        _player.Happen("""{ "type": "addMoney", "q": 25, "concept": "Gift" }, { "type": "addMoney", "q": -130, "concept": "Gift" }""");

        _player.TapWhenReady("desktopBank");

        Assert.Equal(counter, _player.Read("moneyText"));
        Assert.Equal((payment, income), (_player.Read("bankEntry1/bankEntryQuantity"), _player.Read("bankEntry2/bankEntryQuantity")));
        Assert.Equal(price, Money.Price(-30));
    }

    [Theory]
    [InlineData(LangController.EN, "x12")]
    [InlineData(LangController.DE, "\u00d712")]
    [InlineData(LangController.KO, "\u00d712")]
    public void AFullShelfCountsItsFoodWithTheLanguagesTimesSign(string language, string badge)
    {
        main.instance.lang.changeLang(language);
        var pizza = main.instance.fridgeControllerComponent.StackOf("Pizza")!;

        pizza.setQ(12);

        Assert.Equal(badge, pizza.Total.Text);
    }

    [Theory]
    [InlineData(LangController.EN, "-3")]
    [InlineData(LangController.RU, "\u22123")]
    public void WhatAFoodTakesAwayIsWrittenWithTheLanguagesMinus(string language, string loss)
    {
        main.instance.lang.changeLang(language);
        main.instance.fridgeControllerComponent.StackOf("Pizza")!.setQ(1);
        _player.GoToRoom();
        _player.Tap("fridgeDoorClose");

        _player.Hold("fridgeContentPizza", seconds: 1.2f);

        Assert.True(_player.Sees("+42") && _player.Sees(loss));
    }

    [Fact]
    public void NoRussianHeadlineEndsALineWithAPreposition()
    {
        var headlines = main.ReadTable("loc/ru.json").Where(section => section.Value is JsonTable)
            .SelectMany(section => ((JsonTable)section.Value!).Where(entry => IsHeadline(section.Key, entry.Key)))
            .Select(entry => entry.Value!.ToText()).ToList();
        var column = new SceneObject("column").Add(new TextRenderer { Size = new(110, 200), FontSize = 90 });

        Assert.True(headlines.Count > 60);
        foreach (var headline in headlines)
        {
            column.Text = headline;
            var layout = column.Layout;
            var endings = layout.Lines.Select(line => layout.PlainText[line.First..(line.Last + 1)].Trim().Split(' ')[^1]);
            Assert.DoesNotContain(endings, word => Prepositions.Contains(word.ToLowerInvariant()));
        }
    }

    [Fact]
    public void NoRussianLineOfBodyTextEndsWithAShortWordThatLeadsTheNext()
    {
        var texts = main.ReadTable("loc/ru.json").Where(section => section.Value is JsonTable)
            .SelectMany(section => ((JsonTable)section.Value!).Select(entry => entry.Value!.ToText()))
            .Select(text => Regex.Replace(text, @"\[[^\]]*\]", "").Replace('|', '\n')).Where(text => text.Length > 80).ToList();
        var column = new SceneObject("column").Add(new TextRenderer { FontSize = 90 });

        Assert.True(texts.Count > 300);
        var endings = new List<string>();
        foreach (var (text, width) in texts.SelectMany(text => new[] { (text, 180f), (text, 260f) }))
        {
            column.Get<TextRenderer>().Size = new(width, 2000);
            column.Text = text;
            var layout = column.Layout;
            endings.AddRange(layout.Lines.Select(line => layout.PlainText[line.First..(line.Last + 1)].TrimEnd())
                .Where(line => line.Split(' ')[^1] is var word && Prepositions.Contains(word.ToLowerInvariant())));
        }

        Assert.Empty(endings);
    }

    [Fact]
    public void AHyphenatedRussianPrepositionStaysWithItsWordAndWhole()
    {
        var column = new SceneObject("column").Add(new TextRenderer { FontSize = 90 });
        var endings = new List<string>();
        for (var width = 60f; width < 240f; width += 2)
        {
            column.Get<TextRenderer>().Size = new(width, 2000);
            column.Text = "Я неделю не чуял запахов из-за сенной лихорадки, а соседи из-под двери.";
            var layout = column.Layout;
            endings.AddRange(layout.Lines.Select(line => layout.PlainText[line.First..(line.Last + 1)].TrimEnd().Split(' ')[^1])
                .Where(word => word is "из-" or "из-за" or "из-под"));
        }

        Assert.Empty(endings);
    }

    /// <summary>The paper's own articles, and the headline of each story's articles.</summary>
    private static bool IsHeadline(string section, string id) =>
        section == "news" ? Regex.IsMatch(id, "^(lead|local)[0-9]+$") : Regex.IsMatch(id, "^(a[A-Z][a-z]+|nTitle)$");
}
