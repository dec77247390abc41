namespace Stormwing.Game.Publisher;

public sealed partial class AreaAdMgr
{
    /// <summary>
    /// The 2024 calendar of public holidays and make-up working days, keyed by month and day. Every day object
    /// starts with "holiday" and holds no nested object: the table reader picks the day objects out by that.
    /// </summary>
    public static string holidayMsg = """
        {"code":0,"holiday":{
        "01-01": {"holiday":true,"name":"元旦","wage":3,"date":"2024-01-01","rest":1},
        "02-04": {"holiday":false,"name":"春节前补班","wage":1,"after":false,"target":"春节","date":"2024-02-04","rest":29},
        "02-10": {"holiday":true,"name":"初一","wage":3,"date":"2024-02-10","rest":35},
        "02-11": {"holiday":true,"name":"初二","wage":3,"date":"2024-02-11","rest":1},
        "02-12": {"holiday":true,"name":"初三","wage":3,"date":"2024-02-12","rest":1},
        "02-13": {"holiday":true,"name":"初四","wage":2,"date":"2024-02-13","rest":1},
        "02-14": {"holiday":true,"name":"初五","wage":2,"date":"2024-02-14","rest":1},
        "02-15": {"holiday":true,"name":"初六","wage":2,"date":"2024-02-15","rest":1},
        "02-16": {"holiday":true,"name":"初七","wage":2,"date":"2024-02-16","rest":1},
        "02-17": {"holiday":true,"name":"初八","wage":2,"date":"2024-02-17","rest":1},
        "02-18": {"holiday":false,"name":"春节后补班","wage":1,"after":true,"target":"春节","date":"2024-02-18","rest":1},
        "04-04": {"holiday":true,"name":"清明节","wage":3,"date":"2024-04-04","rest":9},
        "04-05": {"holiday":true,"name":"清明节","wage":2,"date":"2024-04-05","rest":1},
        "04-06": {"holiday":true,"name":"清明节","wage":2,"date":"2024-04-06","rest":1},
        "04-07": {"holiday":false,"name":"清明节后补班","wage":1,"after":true,"target":"清明节","date":"2024-04-07","rest":1},
        "04-28": {"holiday":false,"name":"劳动节前补班","wage":1,"after":false,"target":"劳动节","date":"2024-04-28","rest":21},
        "05-01": {"holiday":true,"name":"劳动节","wage":3,"date":"2024-05-01","rest":24},
        "05-02": {"holiday":true,"name":"劳动节","wage":2,"date":"2024-05-02","rest":1},
        "05-03": {"holiday":true,"name":"劳动节","wage":3,"date":"2024-05-03","rest":1},
        "05-04": {"holiday":true,"name":"劳动节","wage":3,"date":"2024-05-04","rest":1},
        "05-05": {"holiday":true,"name":"劳动节","wage":3,"date":"2024-05-05","rest":1},
        "05-11": {"holiday":false,"name":"劳动节后补班","wage":1,"after":true,"target":"劳动节","date":"2024-05-11","rest":5},
        "06-08": {"holiday":true,"name":"端午节","wage":2,"date":"2024-06-08","rest":1},
        "06-09": {"holiday":true,"name":"端午节","wage":2,"date":"2024-06-09","rest":1},
        "06-10": {"holiday":true,"name":"端午节","wage":3,"date":"2024-06-10","rest":1},
        "09-14": {"holiday":false,"name":"中秋节前补班","wage":1,"after":false,"target":"中秋节","date":"2024-09-14","rest":90},
        "09-15": {"holiday":true,"name":"中秋节","wage":2,"date":"2024-09-15","rest":91},
        "09-16": {"holiday":true,"name":"中秋节","wage":2,"date":"2024-09-16"},
        "09-17": {"holiday":true,"name":"中秋节","wage":3,"date":"2024-09-17"},
        "09-29": {"holiday":false,"name":"国庆节前补班","wage":1,"after":false,"target":"国庆节","date":"2024-09-29","rest":11},
        "10-01": {"holiday":true,"name":"国庆节","wage":3,"date":"2024-10-01","rest":13},
        "10-02": {"holiday":true,"name":"国庆节","wage":3,"date":"2024-10-02","rest":1},
        "10-03": {"holiday":true,"name":"国庆节","wage":3,"date":"2024-10-03","rest":1},
        "10-04": {"holiday":true,"name":"国庆节","wage":2,"date":"2024-10-04"},
        "10-05": {"holiday":true,"name":"国庆节","wage":2,"date":"2024-10-05","rest":1},
        "10-06": {"holiday":true,"name":"国庆节","wage":2,"date":"2024-10-06","rest":1},
        "10-07": {"holiday":true,"name":"国庆节","wage":2,"date":"2024-10-07","rest":1},
        "10-12": {"holiday":false,"name":"国庆节后补班","wage":1,"after":true,"target":"国庆节","date":"2024-10-12"}
        }}
        """;
}
