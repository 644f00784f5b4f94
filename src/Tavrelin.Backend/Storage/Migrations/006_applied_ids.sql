-- Which durable events each player has had applied, kept long, apart from their replies, kept only while a game may
-- still wait for one. An id of 32 lower-case hex digits, as the game makes them, is stored as its 16 bytes; "day"
-- counts days since 1970.
CREATE TABLE applied_ids (
    player TEXT NOT NULL,
    id     BLOB NOT NULL,
    day    INTEGER NOT NULL,
    PRIMARY KEY (player, id)
) WITHOUT ROWID;

CREATE TABLE applied_replies (
    player TEXT NOT NULL,
    id     BLOB NOT NULL,
    reply  TEXT NOT NULL,
    UNIQUE (player, id)
);
CREATE INDEX applied_replies_by_player ON applied_replies (player);

-- How many durable events each player has had applied, and when the last one was.
CREATE TABLE applied_counts (
    player   TEXT PRIMARY KEY,
    recorded INTEGER NOT NULL,
    last_day INTEGER NOT NULL
) WITHOUT ROWID;
CREATE INDEX applied_counts_by_day ON applied_counts (last_day);

INSERT INTO applied_ids (player, id, day)
SELECT player, CASE WHEN length(id) = 32 AND id NOT GLOB '*[^0-9a-f]*' THEN unhex(id) ELSE id END, unixepoch() / 86400
FROM applied_events;
INSERT INTO applied_replies (player, id, reply)
SELECT player, CASE WHEN length(id) = 32 AND id NOT GLOB '*[^0-9a-f]*' THEN unhex(id) ELSE id END, reply
FROM applied_events ORDER BY rowid;
INSERT INTO applied_counts (player, recorded, last_day)
SELECT player, count(*), unixepoch() / 86400 FROM applied_events GROUP BY player;
DROP TABLE applied_events;
