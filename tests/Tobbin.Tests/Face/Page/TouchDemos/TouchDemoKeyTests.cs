using Tobbin.Face.CharacterPage;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;

namespace Tobbin.Tests.Face.CharacterPage.TouchDemos;

public class TouchDemoKeyTests
{
    [Theory]
    [InlineData(28, "ほうち：かいてん00")]
    [InlineData(30, "ほうち：みみ01")]
    [InlineData(38, "ほうち：まゆげ02")]
    [InlineData(46, "ほうち：かみ07")]
    [InlineData(62, "ダンス06")]
    [InlineData(71, "はんのう：ひげ06")]
    [InlineData(87, "はんのう：へんなトサカ01")]
    [InlineData(99, "イベント：たまご03")]
    [InlineData(100, "けいそく：けいそく00")]
    [InlineData(101, null)] // the debug demo picks its pattern by index
    [InlineData(27, null)]
    [InlineData(13, null)] // led into a demo by the family page, but has no pattern of its own
    [InlineData(103, null)]
    public void Each_demo_event_names_its_pattern(int type, string? key) =>
        Assert.Equal(key, getVirtualTouchKey((EventType)type));
}
