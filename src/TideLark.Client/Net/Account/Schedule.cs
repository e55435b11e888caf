namespace TideLark.Net;

/// <summary>The periods of time-limited content, in Unix seconds.</summary>
public sealed class Schedule
{
    public List<EventIntro> event_intro = [];
    public List<EventQuest> event_quest = [];
    public List<EventItemExchange> event_item_exchange = [];
    public List<HomeHighlight> home_highlight = [];
    public List<AnotherQuest> another_quest = [];
    public List<HomeView> home_view = [];

    /// <summary>A period in which the home screen shows another lobby.</summary>
    public sealed class HomeView
    {
        public string lobby_resource_id = "";
        public long start_ts;
        public long end_ts;
    }
}

/// <summary>A period in which an event introduces itself on the home screen.</summary>
public sealed class EventIntro
{
    public int event_resource_id;
    public long start_ts;
    public long end_ts;
}

/// <summary>A period in which an event's quests can be played.</summary>
public sealed class EventQuest
{
    public int event_resource_id;
    public int event_id;
    public string event_banner = "";
    public long start_ts;
    public long end_ts;
}

/// <summary>A period in which an event's items can be exchanged.</summary>
public sealed class EventItemExchange
{
    public int event_resource_id;
    public string event_exchange_url = "";
    public string event_banner = "";
    public long start_ts;
    public long end_ts;
}

/// <summary>A period in which a node of the home screen is highlighted.</summary>
public sealed class HomeHighlight
{
    public int node;
    public string btn = "";
    public int sort_no;
    public long start_ts;
    public long end_ts;
}

/// <summary>A period in which a chapter of the Another quests can be played.</summary>
public sealed class AnotherQuest
{
    public int season_id;
    public int chapter_id;
    public long start_ts;
    public long end_ts;
}
